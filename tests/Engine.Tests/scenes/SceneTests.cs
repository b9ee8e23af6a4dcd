/*
 * Exercises the life of a scene through a booted host: the quitting event, the callbacks of
 * behaviours, routines and the passing on of poses from parent to child. The private behaviours
 * are probes: Faulty breaks a frame off, and Diary writes down each callback so that a test can
 * compare the whole sequence at once. Time moves only when a test calls Step, which makes frame
 * numbers and waits exact.
 */
using System.Collections;

namespace Engine.Tests;

public class SceneTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Quitting_is_announced_once_unless_a_frame_broke_off(bool breaks, int expected)
    {
        using var host = TestHost.Boot();
        var announcements = 0;
        host.quitting += () => announcements++;
        // Enabled only in the breaking case; otherwise its Update does not run and the step ends
        // normally.
        host.scene.Add("object").Add(new Faulty { enabled = breaks });
        Assert.Equal(breaks, Record.Exception(() => host.Step()) is not null);

        host.Dispose();
        // The second call must not raise the event again.
        host.Dispose();
        Assert.Equal(expected, announcements);
    }

    [Fact]
    public void A_behaviour_wakes_and_starts_once_and_follows_its_ancestors()
    {
        using var host = TestHost.Boot();
        var root = new SceneObject("root") { active = false };
        var diary = root.AddChild("child").Add<Diary>();
        host.scene.Add(root);
        host.Step();
        Assert.Empty(diary.entries);

        root.active = true;
        host.Step();
        // Off and on again between two steps still gives a disable and an enable, but no second
        // wake or start.
        root.active = false;
        root.active = true;
        host.Step();
        root.Destroy();
        host.Step();
        Assert.Equal("wake enable start update disable enable update disable destroy", string.Join(' ', diary.entries));
    }

    [Fact]
    public void A_routine_waits_frames_and_seconds_and_ends_with_its_object()
    {
        using var host = TestHost.Boot();
        var owner = host.scene.Add("owner").Add<Diary>();
        var frames = new List<int>();
        owner.StartRoutine(Steps());

        // Frame 1 begins a wait of 0.1 s. At 0.04 s a step that takes three steps, 0.12 s, so the
        // routine resumes in frame 4.
        host.Step(6, seconds: 0.04f);
        owner.sceneObject.active = false;
        // The next turn would fall in frame 7, within these steps, but the inactive owner has
        // ended the routine.
        host.Step(6, seconds: 0.04f);
        Assert.Equal([0, 1, 4], frames);

        IEnumerator Steps()
        {
            frames.Add(host.frame);
            yield return null;
            while (true)
            {
                frames.Add(host.frame);
                yield return 0.1f;
            }
        }
    }

    [Fact]
    public void A_pose_passes_through_its_parents_alike_for_objects_and_entities()
    {
        using var host = TestHost.Boot();
        var root = new SceneObject("root")
        {
            localPosition = new(1, 0, 0), localRotation = Maths.Yaw(MathF.PI / 2), localScale = new(2),
        };
        var child = root.AddChild(new SceneObject("child") { localPosition = Vector3.UnitZ });
        var entity = host.conversion.Convert(root, withDescendants: true);
        // The child's (0, 0, 1) is scaled to (0, 0, 2), turned to (2, 0, 0) and moved by the root
        // to (3, 0, 0).
        Assert.Equal(0, Vector3.Distance(new(3, 0, 0), child.position), 1e-5f);

        // Only the root entity is moved; the child has to follow during the step, from 3, 0, 0 to
        // 3, 5, 0.
        host.world.Set(entity, new Translation(new(1, 5, 0)));
        host.Step();
        var placed = host.world.Get<LocalToWorld>(host.world.GetBuffer<Child>(entity)[0].value);
        Assert.Equal(0, Vector3.Distance(new(3, 5, 0), placed.position), 1e-5f);
    }

    private sealed class Faulty : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException();
    }

    private sealed class Diary : Behaviour
    {
        public readonly List<string> entries = [];

        protected override void OnWake() => entries.Add("wake");
        protected override void OnEnable() => entries.Add("enable");
        protected override void OnStart() => entries.Add("start");
        protected override void Update() => entries.Add("update");
        protected override void OnDisable() => entries.Add("disable");
        protected override void OnDestroy() => entries.Add("destroy");
    }
}
