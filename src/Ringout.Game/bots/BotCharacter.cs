using Ringout.Engine.Scenes;
using Ringout.Game.Characters;

namespace Ringout.Game.Bots;

/// <summary>A character the game steers: it shows a crown of its own and never has the fire kick.</summary>
public sealed class BotCharacter : Character
{
    public SceneObject crown = null!;

    public override bool fireKickActivated => false;

    public override bool isCrownVisible => crown.ActiveSelf;

    public override void ShowCrown(bool visible, bool instantly) => crown.SetActive(visible);
}
