/*
 * Checks when requested paths are delivered and that delivered paths stay intact. Setup puts a
 * graph on a NavigationSurface and a PathRequester next to an Asker on a second object. A test
 * calls StartPath, runs frames, and the callback records the path with the frame count at that
 * moment. Some callbacks ask again, which forms a chain of one answer per frame.
 */
using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Packages.Navigation;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Tests.Navigation;

public class PathRequesterTests
{
    private sealed class Asker : Component
    {
        public PathRequester requester = null!;
        public readonly List<(int frame, NavigationPath path)> found = new();
        public Action? onUpdate;

        /// <summary>
        /// Needs the PathRequester to be on the object already, so Setup adds it before the Asker.
        /// </summary>
        protected override void Awake() => requester = GetComponent<PathRequester>()!;
        protected override void Update() => onUpdate?.Invoke();

        public void Record(NavigationPath path) => found.Add((Time.FrameCount, path));
    }

    private static (GameLoop loop, Asker asker) Setup(NavigationGraph graph)
    {
        Asker asker = null!;
        var loop = TestLoop.WithScene(scene =>
        {
            scene.CreateObject("Navigation").AddComponent<NavigationSurface>().SetGraph(graph);
            var bot = scene.CreateObject("Bot");
            bot.AddComponent<PathRequester>();
            asker = bot.AddComponent<Asker>();
        });
        return (loop, asker);
    }

    [Fact]
    public void A_path_asked_for_during_a_frame_arrives_at_the_end_of_that_frame()
    {
        var (loop, asker) = Setup(GridMap.Open(4, 4));
        var runner = new HeadlessRunner(loop);
        runner.Frames(1);
        int askedIn = -1;
        asker.onUpdate = () =>
        {
            askedIn = loop.Time.FrameCount;
            asker.requester.StartPath(Vector3.Zero, new Vector3(3, 0, 0), asker.Record);
            // Clearing the hook keeps the second frame's update from asking again, so exactly one
            // answer is expected.
            asker.onUpdate = null;
        };
        runner.Frames(2);
        var (frame, path) = Assert.Single(asker.found);
        Assert.Equal(askedIn, frame);
        Assert.Equal(new Vector3(3, 0, 0), path.Points[^1]);
    }

    [Fact]
    public void A_new_request_abandons_the_one_still_waiting()
    {
        var (loop, asker) = Setup(GridMap.Open(4, 4));
        var abandoned = new List<NavigationPath>();
        // No frame runs between the two calls, so the first request is still waiting when the
        // second replaces it. Its callback must never be called, even though the second request is
        // of another kind.
        asker.requester.StartPath(Vector3.Zero, new Vector3(3, 0, 0), abandoned.Add);
        asker.requester.StartPath(new RandomPathRequest(Vector3.Zero, 2000), asker.Record);
        new HeadlessRunner(loop).Frames(3);
        Assert.Empty(abandoned);
        Assert.Single(asker.found);
    }

    [Fact]
    public void A_request_made_by_a_callback_arrives_a_frame_later()
    {
        var (loop, asker) = Setup(GridMap.Open(4, 4));
        void Again(NavigationPath path)
        {
            asker.Record(path);
            // Asks from inside the delivery of the previous answer. The new request must wait for
            // the next frame's delivery, or all three would carry the same frame number.
            if (asker.found.Count < 3) asker.requester.StartPath(new RandomPathRequest(path.Points[^1], 2000), Again);
        }
        asker.requester.StartPath(new RandomPathRequest(Vector3.Zero, 2000), Again);
        new HeadlessRunner(loop).Frames(5);
        var frames = asker.found.Select(f => f.frame).ToArray();
        Assert.Equal(3, frames.Length);
        Assert.Equal(frames[0] + 1, frames[1]);
        Assert.Equal(frames[1] + 1, frames[2]);
    }

    [Fact]
    public void An_answer_stays_as_it_arrived_while_the_next_ones_are_asked_for_and_answered()
    {
        var (loop, asker) = Setup(GridMap.Open(8, 8));
        // Ends near the start before them give the start alone.
        var ends = new[]
        {
            new Vector3(7, 0, 7), new Vector3(7.2f, 0, 7), new Vector3(1, 0, 0), new Vector3(1, 0, 0.1f),
            new Vector3(1, 0, 0.2f), new Vector3(0, 0, 6), new Vector3(5, 0, 2), new Vector3(5.1f, 0, 2),
        };
        NavigationPath? lastLong = null;
        // A copy of the points taken on arrival. Comparing it with the kept path reveals whether a
        // later answer has overwritten that path's list.
        Vector3[] lastLongPoints = [];
        var singles = 0;
        void Next(NavigationPath path)
        {
            if (lastLong is not null) Assert.Equal(lastLongPoints, lastLong.Points);
            // The count is read before Record, so it is the index of the answer now arriving.
            // Asked ends lie at most 0.2 from a grid point, which the 0.25 limit allows for.
            Assert.InRange(Vector3.Distance(ends[asker.found.Count], path.Points[^1]), 0f, 0.25f);
            asker.Record(path);
            if (path.Points.Count > 1) (lastLong, lastLongPoints) = (path, path.Points.ToArray());
            else singles++;
            if (asker.found.Count < ends.Length) asker.requester.StartPath(path.Points[^1], ends[asker.found.Count], Next);
        }
        asker.requester.StartPath(Vector3.Zero, ends[0], Next);
        new HeadlessRunner(loop).Frames(10);
        Assert.Equal(ends.Length, asker.found.Count);
        // The ends at 7.2, 0.1, 0.2 and 5.1 round to the point where the previous path ended, so
        // those four answers hold the start alone.
        Assert.Equal(4, singles);
    }
}
