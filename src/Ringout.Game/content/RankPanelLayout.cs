using System.Numerics;
using Ringout.Engine.Animation;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Engine.Ui;
using Ringout.Game.Flow;
using Ringout.Game.Screens;
using static Ringout.Engine.Animation.AnimatorCondition;

namespace Ringout.Game.Content;

/// <summary>
/// The rank panel: one gold star per rank, all in one place, of which only the current rank's star shows.
/// Its animations: a trigger per rank shows that star; a trigger per move between two ranks shrinks the
/// old star away and pops the new one in. Each star's level number pops out and back with the new digit,
/// and a burst of light behind the star plays the change effects.
/// </summary>
internal static class RankPanelLayout
{
    private const float StarSize = 300f;

    public static RankInfoPanel Build(UiKit ui, Transform parent, Vector2 anchor, Vector2 at, IReadOnlyList<string> rankNames)
    {
        var rect = ui.Rect("RankInfoPanel", parent, anchor, at, new Vector2(StarSize, StarSize));
        var effects = BuildEffects(ui, rect.Transform);

        var stars = new List<RankStar>();
        foreach (var rank in rankNames)
        {
            var star = ui.Rect(StarPart(rank), rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(StarSize, StarSize));
            star.Transform.LocalScale = Vector3.Zero;
            ui.Plate(star.Transform, Vector2.Zero, new Vector2(StarSize, StarSize), UiKit.Gold, UiKit.GoldEdge, 12, UiShape.Star);
            stars.Add(new RankStar { rankName = rank, rankLevel = BuildLabel(ui, star.Transform, effects) });
        }

        // The controller first: the panel takes it when it is created, which is at once in a running scene.
        rect.Object.AddComponent<AnimationController>().Graph = PanelGraph(rankNames);
        var panel = rect.Object.AddComponent<RankInfoPanel>();
        panel.stars = stars.ToArray();
        panel.starsAnimators = effects;
        return panel;
    }

    private static string StarPart(string rank) => "Star " + rank;

    private static RankLevelLabel BuildLabel(UiKit ui, Transform star, RanksStarsAnimator effects)
    {
        var holder = ui.Rect("Level", star, new Vector2(0.5f), new Vector2(0, -14), new Vector2(160, 140));
        var number = ui.Shadowed("Number", holder.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(160, 140), "1", 100, UiKit.White);
        var label = holder.Object.AddComponent<RankLevelLabel>();
        label.rankLevel = number;
        label.starsAnimators = effects;
        holder.Object.AddComponent<AnimationController>().Graph = LabelGraph;
        return label;
    }

    private static RanksStarsAnimator BuildEffects(UiKit ui, Transform panel)
    {
        var rect = ui.Rect("StarsEffects", panel, new Vector2(0.5f), Vector2.Zero, new Vector2(StarSize, StarSize));
        var burst = ui.Rect("Burst", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(StarSize * 1.5f, StarSize * 1.5f));
        burst.Transform.LocalScale = Vector3.Zero;
        ui.Image(burst, Color.FromHex("#FFF3B0").WithAlpha(0.6f), UiShape.Circle).RaycastTarget = false;
        var effects = rect.Object.AddComponent<RanksStarsAnimator>();
        rect.Object.AddComponent<AnimationController>().Graph = EffectsGraph;
        rect.Object.SetActive(false);
        return effects;
    }

    private static AnimatorGraph PanelGraph(IReadOnlyList<string> ranks)
    {
        var graph = new AnimatorGraph().State("Empty", null);
        foreach (var rank in ranks)
        {
            graph.Trigger(rank).State(rank, new AnimationClip(rank, 0.05f).Scale(StarPart(rank), (0f, Vector3.One)));
        }
        foreach (var from in ranks)
            foreach (var to in ranks.Where(r => r != from))
            {
                var clip = new AnimationClip(from + to, 0.7f)
                    .Scale(StarPart(from), (0f, Vector3.One), (0.25f, Vector3.Zero))
                    .Scale(StarPart(to), (0f, Vector3.Zero), (0.25f, Vector3.Zero), (0.55f, new Vector3(1.15f)), (0.7f, Vector3.One));
                graph.Trigger(from + to).State(from + to, clip);
            }
        foreach (var rank in ranks) graph.FromAnyState(rank, [Trigger(rank)]);
        foreach (var from in ranks)
            foreach (var to in ranks.Where(r => r != from))
                graph.FromAnyState(from + to, [Trigger(from + to)]);
        return graph;
    }

    /// <summary>The number grows, shrinks away, and comes back showing the new level.</summary>
    private static readonly AnimatorGraph LabelGraph = new AnimatorGraph()
        .Trigger("Animate")
        .State("Still", null)
        .State("Animate", new AnimationClip("Animate", 0.7f)
            .Scale("Number", (0f, Vector3.One), (0.15f, new Vector3(1.35f)), (0.35f, Vector3.Zero), (0.55f, new Vector3(1.2f)), (0.7f, Vector3.One))
            .Event(0.35f, nameof(RankLevelLabel.RankLevelChangedByAnimation)))
        .FromAnyState("Animate", [Trigger("Animate")])
        .Transition("Animate", "Still", exitTime: 1f);

    /// <summary>A burst of light behind the star; the rank change gets a larger, longer one.</summary>
    private static readonly AnimatorGraph EffectsGraph = new AnimatorGraph()
        .Trigger("RankChanged").Trigger("RankLevelChanged")
        .State("Still", null)
        .State("RankChanged", new AnimationClip("RankChanged", 0.8f)
            .Scale("Burst", (0f, Vector3.Zero), (0.5f, new Vector3(1.5f)), (0.8f, Vector3.Zero))
            .Event(0.8f, nameof(RanksStarsAnimator.EffectsFinished)))
        .State("RankLevelChanged", new AnimationClip("RankLevelChanged", 0.5f)
            .Scale("Burst", (0f, Vector3.Zero), (0.3f, Vector3.One), (0.5f, Vector3.Zero))
            .Event(0.5f, nameof(RanksStarsAnimator.EffectsFinished)))
        .FromAnyState("RankChanged", [Trigger("RankChanged")])
        .FromAnyState("RankLevelChanged", [Trigger("RankLevelChanged")])
        .Transition("RankChanged", "Still", exitTime: 1f)
        .Transition("RankLevelChanged", "Still", exitTime: 1f);
}
