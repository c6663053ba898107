using Ringout.Engine.Scenes;

namespace Ringout.Engine.Ui;

/// <summary>Opacity and touch handling for an object and everything under it. Groups nest: opacities
/// multiply, and one group that stops catching touches or interaction stops it for all below.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the elements under this group can be hit by the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool Interactable { get; set; } = true;

    // Read for every drawn graphic every frame, so the groups are walked in place rather than collected.
    public static float EffectiveAlpha(SceneObject obj)
    {
        float alpha = 1f;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.Object.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { IsDestroyed: false, Enabled: true } group) alpha *= group.Alpha;
        }
        return alpha;
    }

    public static bool CatchesTouches(SceneObject obj) => AllGroups(obj, g => g.BlocksRaycasts);

    public static bool AllowsInteraction(SceneObject obj) => AllGroups(obj, g => g.Interactable);

    private static bool AllGroups(SceneObject obj, Func<CanvasGroup, bool> test)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            foreach (var group in t.Object.GetComponents<CanvasGroup>())
                if (group.Enabled && !test(group)) return false;
        return true;
    }
}
