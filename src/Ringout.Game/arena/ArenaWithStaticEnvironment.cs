using Ringout.Engine.Scenes;
using Ringout.Game.Flow;

namespace Ringout.Game.Arena;

/// <summary>For a level that always uses one environment: stores it as the active one as soon as the
/// scene's components are created, before anything reads it.</summary>
public sealed class ArenaWithStaticEnvironment : Component
{
    public string environmentId = Environments.Water;
    public Profile? profile;

    protected override void Awake()
    {
        if (profile is not null) profile.activeEnvironment = environmentId;
    }
}
