/*
 * Checks how active state passes down a hierarchy and how the different searches treat inactive
 * objects. Most tests start from Chain, then change a parent or a flag and read the recorded
 * OnEnable and OnDisable calls or the search results. Objects made with new GameObject turn up in
 * the world of _host without being handed to it, so the host is created first, as a field.
 */
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Tests.Support;

namespace Hatchery.Engine.Tests.Objects;

public sealed class HierarchyTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly EventLog _log = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Root / Middle / Leaf, each with a recorder.</summary>
    private (GameObject Root, GameObject Middle, GameObject Leaf) Chain()
    {
        var root = new GameObject("Root");
        var middle = new GameObject("Middle");
        var leaf = new GameObject("Leaf");
        middle.Transform.SetParent(root.Transform);
        leaf.Transform.SetParent(middle.Transform);
        foreach (var go in new[] { root, middle, leaf }) go.AddComponent<Recorder>().Log = _log;
        // The frame lets the new recorders go through their start-up calls, and clearing the log
        // then leaves only what the test itself causes.
        _host.Step();
        _log.Clear();
        return (root, middle, leaf);
    }

    /// <summary>
    /// The leaf is switched off by itself first, so hiding the root gives it no second OnDisable,
    /// and showing the root doesn't bring it back. Middle keeps its own flag throughout and is
    /// inactive only because of its parent.
    /// </summary>
    [Fact]
    public void Hiding_a_parent_disables_the_subtree_and_showing_it_restores_only_children_active_themselves()
    {
        var (root, middle, leaf) = Chain();
        leaf.SetActive(false);
        Assert.Equal(new[] { "Leaf.OnDisable" }, _log.Take());

        root.SetActive(false);
        Assert.Equal(new[] { "Root.OnDisable", "Middle.OnDisable" }, _log.Take());
        Assert.False(middle.ActiveInHierarchy);
        Assert.True(middle.ActiveSelf);

        root.SetActive(true);
        Assert.Equal(new[] { "Root.OnEnable", "Middle.OnEnable" }, _log.Take());
        Assert.False(leaf.ActiveInHierarchy);
    }

    /// <summary>
    /// The leaf's own flag is never touched; the inactive parent alone causes the one OnDisable.
    /// </summary>
    [Fact]
    public void Reparenting_under_an_inactive_parent_deactivates()
    {
        var (_, _, leaf) = Chain();
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);

        leaf.Transform.SetParent(hidden.Transform);

        Assert.False(leaf.ActiveInHierarchy);
        Assert.Equal(new[] { "Leaf.OnDisable" }, _log.Take());
    }

    /// <summary>
    /// UnderHidden is active itself but sits under an inactive parent, and that is enough for the
    /// default search to skip it.
    /// </summary>
    [Theory]
    [InlineData("Leaf", false, true)]
    [InlineData("Leaf", true, true)]
    [InlineData("Hidden", false, false)]
    [InlineData("Hidden", true, true)]
    [InlineData("UnderHidden", false, false)]
    [InlineData("UnderHidden", true, true)]
    [InlineData("Missing", true, false)]
    public void FindByName_finds_inactive_objects_only_when_asked(string name, bool includeInactive, bool found)
    {
        var (_, middle, _) = Chain();
        var hidden = new GameObject("Hidden");
        hidden.Transform.SetParent(middle.Transform);
        new GameObject("UnderHidden").Transform.SetParent(hidden.Transform);
        hidden.SetActive(false);

        Assert.Equal(found, _host.World.FindByName(name, includeInactive) != null);
    }

    /// <summary>
    /// A plain name matches at any depth. A path must begin at a root and name each level:
    /// "Middle/Leaf" fails because Middle has a parent, and "Root/Leaf" because it leaves out
    /// Middle. A leading slash makes no difference.
    /// </summary>
    [Theory]
    [InlineData("Root/Middle/Leaf", true)]
    [InlineData("/Root/Middle", true)]
    [InlineData("Leaf", true)]
    [InlineData("Middle/Leaf", false)]
    [InlineData("Root/Leaf", false)]
    public void Find_takes_a_name_or_a_path_from_a_root(string path, bool found)
    {
        Chain();
        Assert.Equal(found, GameObject.Find(path) != null);
    }

    /// <summary>
    /// The global Find looks only at objects active in the hierarchy, while the search from a
    /// transform also goes through inactive ones.
    /// </summary>
    [Fact]
    public void Find_skips_hidden_objects_and_transform_find_does_not()
    {
        var (root, middle, _) = Chain();
        middle.SetActive(false);

        Assert.Null(GameObject.Find("Root/Middle/Leaf"));
        Assert.NotNull(root.Transform.Find("Middle/Leaf"));
    }

    /// <summary>
    /// Turning Middle off also takes out the leaf below it, so only the root's recorder remains of
    /// three. The search in children includes the object it starts from.
    /// </summary>
    [Fact]
    public void Component_searches_respect_the_inactive_switch()
    {
        var (root, middle, _) = Chain();
        middle.SetActive(false);

        Assert.Single(root.GetComponentsInChildren<Recorder>());
        Assert.Equal(3, root.GetComponentsInChildren<Recorder>(includeInactive: true).Count);
        Assert.Single(_host.World.FindObjectsOfType<Recorder>());
        Assert.Equal(3, _host.World.FindObjectsOfType<Recorder>(includeInactive: true).Count);
    }
}
