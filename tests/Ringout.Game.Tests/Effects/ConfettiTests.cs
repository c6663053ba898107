/*
 * Checks that the confetti hangs hidden on the camera until something shows it. The first test
 * builds the effect alone and follows its attachment, its fall and its parent's movement; the
 * second loads a real level and triggers the celebration through the continue screen. Both run one
 * frame first, because the attaching and hiding are only expected after it.
 */
using System.Numerics;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Game.Characters;
using Ringout.Game.Content;

namespace Ringout.Game.Tests.Effects;

public class ConfettiTests
{
    [Fact]
    public void After_its_first_frame_the_confetti_rides_with_the_camera_hidden_and_falls_once_shown()
    {
        Camera camera = null!;
        SceneObject confetti = null!;
        var (_, runner) = EffectsScene.Build(scene =>
        {
            var obj = scene.CreateObject("Main Camera");
            obj.Transform.Position = new Vector3(0, 6.8f, -6.8f);
            camera = obj.AddComponent<Camera>();
            confetti = ConfettiEffect.Build(scene, camera);
        });
        // Taken before the first frame, so the later comparison proves that becoming a child of
        // the camera keeps the world position.
        var start = confetti.Transform.Position;

        runner.Frames(1);
        Assert.Same(camera.Transform, confetti.Transform.Parent);
        Assert.True(Engine.Maths.Vectors.Approximately(start, confetti.Transform.Position));
        Assert.False(confetti.ActiveSelf);
        Assert.False(confetti.GetComponent<Confetti>()!.Enabled);

        camera.Transform.Position += new Vector3(3, 0, 0);
        Assert.Equal(start.X + 3, confetti.Transform.Position.X, 4);

        confetti.SetActive(true);
        var piece = confetti.GetComponent<ConfettiShower>()!.pieces[0];
        float height = piece.LocalPosition.Y;
        runner.Frames(10);
        Assert.True(confetti.ActiveSelf);
        Assert.True(piece.LocalPosition.Y < height);
    }

    [Fact]
    public void A_level_scene_hides_its_confetti_with_the_camera_until_the_continue_screen_celebrates_a_win()
    {
        var loop = GameWorld.Create();
        loop.LoadNow("Level01_ARENA");
        loop.Frame(EffectsScene.Frame);
        // The search must include inactive objects, since the confetti is already hidden by this
        // point.
        var confetti = loop.ActiveScene.FindComponent<Confetti>(includeInactive: true)!.Object;
        Assert.Same(Camera.MainOf(loop.ActiveScene)!.Transform, confetti.Transform.Parent);
        Assert.False(confetti.ActiveSelf);

        loop.ActiveScene.FindComponent<Game.Screens.ContinueScreen>(includeInactive: true)!.ShowResults(true, 1, false);
        Assert.True(confetti.ActiveSelf);
    }
}
