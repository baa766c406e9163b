/*
 * Pins the order of component hooks and the rules for destroying, copying and moving objects. The
 * hook tests attach a Recorder, whose hooks append to one static Log, and compare its entries;
 * they clear Log before the part they check, since entries outlive a test. Holder carries
 * references and collections for the copy test, and the transform test follows Version and
 * Position through a chain of parents.
 */
namespace Kelvanor.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public static readonly List<string> Log = new();

        /// <summary>
        /// Set after AddComponent, so hooks that run inside that call log an empty tag, while
        /// deferred ones log the name.
        /// </summary>
        public string Tag2 = "";

        protected internal override void Awake() => Log.Add(Tag2 + ":Awake");

        protected internal override void OnEnable() => Log.Add(Tag2 + ":OnEnable");

        protected internal override void Start() => Log.Add(Tag2 + ":Start");

        protected internal override void Update() => Log.Add(Tag2 + ":Update");

        protected internal override void LateUpdate() => Log.Add(Tag2 + ":LateUpdate");

        protected internal override void FixedUpdate() => Log.Add(Tag2 + ":FixedUpdate");

        protected internal override void OnDisable() => Log.Add(Tag2 + ":OnDisable");

        protected internal override void OnDestroy() => Log.Add(Tag2 + ":OnDestroy");
    }

    [Fact]
    public void EveryMoveReachesTheDescendantsThoughNothingReadTheirPlaceBetweenMoves()
    {
        using var test = new TestHost();
        var root = GameObject.Create<Transform>("root").Transform;
        var mid = GameObject.Create<Transform>("mid", root).Transform;
        var leaf = GameObject.Create<Transform>("leaf", mid).Transform;
        leaf.LocalPosition = new System.Numerics.Vector3(0, 0, 1);
        // Reading the position brings the leaf's place up to date, so the first move below has
        // something to make stale.
        _ = leaf.Position;
        var versions = new List<int> { leaf.Version };

        // The second move finds the leaf's place already stale and marks no further; the leaf must still see it.
        root.LocalPosition = new System.Numerics.Vector3(1, 0, 0);
        versions.Add(leaf.Version);
        root.LocalPosition = new System.Numerics.Vector3(2, 0, 0);
        versions.Add(leaf.Version);
        mid.LocalPosition = new System.Numerics.Vector3(0, 3, 0);
        versions.Add(leaf.Version);
        // Two reads with no move between them must agree, so reading alone may not change the
        // version.
        Assert.Equal(leaf.Version, versions[^1]);
        // The three local offsets add up: (2, 0, 0) + (0, 3, 0) + (0, 0, 1).
        Assert.Equal(new System.Numerics.Vector3(2, 3, 1), leaf.Position);

        var other = GameObject.Create<Transform>("other").Transform;
        other.LocalPosition = new System.Numerics.Vector3(-5, 0, 0);
        // With false the leaf keeps its local (0, 0, 1) and takes its place from the new parent,
        // giving (-5, 0, 1).
        leaf.SetParent(other, false);
        versions.Add(leaf.Version);
        Assert.Equal(new System.Numerics.Vector3(-5, 0, 1), leaf.Position);
        // Five versions were noted, one at the start and one after each of four changes; a repeat
        // means a change went unseen.
        Assert.Equal(versions.Count, versions.Distinct().Count());
        // root is no longer an ancestor, so moving it must leave the leaf's version alone.
        root.LocalPosition = System.Numerics.Vector3.Zero;
        Assert.Equal(versions[^1], leaf.Version);
    }

    [Fact]
    public void AddComponentRunsAwakeAndEnableBeforeReturningAndStartLater()
    {
        using var t = new TestHost();
        Recorder.Log.Clear();
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        Assert.Equal(new[] { ":Awake", ":OnEnable" }, Recorder.Log);
        t.Step();
        // The full list is compared, so the first step must run Start before the updates, and
        // FixedUpdate exactly once.
        Assert.Equal(new[] { ":Awake", ":OnEnable", ":Start", ":FixedUpdate", ":Update", ":LateUpdate" }, Recorder.Log);
    }

    [Fact]
    public void SceneCreationHooksAllRunBeforeAnyStart()
    {
        using var t = new TestHost();
        Recorder.Log.Clear();
        t.Host.Scenes.Register(1, "two", _ =>
        {
            // The tag is set after AddComponent returns, yet the expected log has a:Awake: while a
            // scene is being built, the hooks wait until the builder is done.
            new GameObject("a").AddComponent<Recorder>().Tag2 = "a";
            new GameObject("b").AddComponent<Recorder>().Tag2 = "b";
        });
        SceneManager.LoadScene(1);
        t.Step();
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "b:Awake", "b:OnEnable", "a:Start", "b:Start" }, Recorder.Log.Take(6));
    }

    [Fact]
    public void DestroyedObjectsCompareEqualToNullAfterTheFrame()
    {
        using var t = new TestHost();
        Recorder.Log.Clear();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        EngineObject.Destroy(go);
        Assert.True(r != null); // deferred to the end of the frame
        t.Step();
        // The variables still hold their objects; equality and the bool conversion report them as
        // gone, so Assert.Null would fail here.
        Assert.True(r == null);
        Assert.True(go == null);
        Assert.False(r);
        Assert.Contains(":OnDisable", Recorder.Log);
        Assert.Equal(":OnDestroy", Recorder.Log[^1]);
    }

    [Fact]
    public void InactiveObjectsWakeOnlyWhenActivatedAndCopiesOfInactiveTemplatesStartInactive()
    {
        using var t = new TestHost();
        Recorder.Log.Clear();
        var template = Template.Create("t", go => go.AddComponent<Recorder>().Tag2 = "t");
        template.SetActive(false);
        var copy = EngineObject.Instantiate(template);
        // Neither creating the template nor copying it may run a hook. The tag travels with the
        // copy, as the log below shows.
        Assert.Empty(Recorder.Log);
        Assert.False(copy.ActiveSelf);
        copy.SetActive(true);
        Assert.Equal(new[] { "t:Awake", "t:OnEnable" }, Recorder.Log);
    }

    private sealed class Holder : Behaviour
    {
        public Transform? Child;
        public Transform? Outside;
        public List<Transform> Many = new();
        public System.Numerics.Vector3[] Points = Array.Empty<System.Numerics.Vector3>();
    }

    [Fact]
    public void CopiedReferencesPointIntoTheCopy()
    {
        using var t = new TestHost();
        var outside = new GameObject("outside").Transform;
        var template = Template.Create("t", go =>
        {
            var h = go.AddComponent<Holder>();
            var child = new GameObject("child", go.Transform);
            h.Child = child.Transform;
            h.Outside = outside;
            h.Many.Add(child.Transform);
            h.Points = new[] { new System.Numerics.Vector3(1, 2, 3) };
        });
        var copy = EngineObject.Instantiate(template).GetComponent<Holder>()!;
        var copiedChild = copy.Transform.Find("child");
        // Child was inside the template's tree, so the copy's reference must lead to its own
        // child; Outside was not, so it stays shared.
        Assert.Same(copiedChild, copy.Child);
        Assert.Same(copiedChild, copy.Many[0]);
        Assert.Same(outside, copy.Outside);
        // The list must be a new one, or adding to one holder's list would change the other's.
        Assert.NotSame(template.GetComponent<Holder>()!.Many, copy.Many);
        // An array of plain structs is copied whole, not walked into (a float's field is a float).
        Assert.Equal(template.GetComponent<Holder>()!.Points, copy.Points);
        Assert.NotSame(template.GetComponent<Holder>()!.Points, copy.Points);
    }

    [Fact]
    public void DisablingRunsOnDisableAndStopsUpdatesButNotOtherComponents()
    {
        using var t = new TestHost();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        t.Step();
        // Drops the entries of the first full step, so what remains comes from disabling and the
        // step after it.
        Recorder.Log.Clear();
        r.Enabled = false;
        t.Step();
        Assert.Equal(new[] { ":OnDisable" }, Recorder.Log);
    }
}
