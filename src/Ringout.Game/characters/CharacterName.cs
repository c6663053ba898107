using System.Numerics;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Characters;

/// <summary>The floating label with a character's name: it leaves the character's hierarchy and places
/// itself above the character after every frame.</summary>
public sealed class CharacterName : Component
{
    private Character? character;
    private Transform? followPoint;

    public void Set(string text) => GetComponent<WorldText>()!.Text = text;

    protected override void Awake()
    {
        character = Object.GetComponentInParent<Character>();
        if (character is not null) followPoint = character.Transform.Find("origin");
        Transform.DetachFromParent();
    }

    protected override void LateUpdate()
    {
        if (character is null || followPoint is null || character.Object.IsDestroyed) return;
        float height = (character.Transform.LocalScale.X - 1f) * 1.4f + 1.4f;
        var follow = followPoint.Position;
        Transform.Position = character.alive
            ? new Vector3(follow.X, height, follow.Z)
            : new Vector3(follow.X, follow.Y + height, follow.Z);
    }
}
