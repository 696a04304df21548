/*
 * Checks how TemplatePool hands out, takes back and discards copies of templates. Each test gets
 * the pool from its host, loads small templates through Load and cycles copies through Get and
 * Return. Returned copies are kept by template name, stay inactive until asked for again and keep
 * the state they had. Steps of the host matter, since drawing and destruction are checked only
 * after one.
 */
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Templates;
using Hatchery.Engine.Tests.UI;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.Templates;

public class TemplatePoolTests
{
    private const string CellXml = """
        <Image name="UI_ItemCell" size="200,200" add="Counter">
          <Text name="Count" text="x1"/>
        </Image>
        """;

    /// <summary>Counts its wakes and enables, to show a reused copy is not built again.</summary>
    public sealed class Counter : Behaviour
    {
        /// <summary>
        /// Goes up once per built copy, so a value still at 1 after reuse proves that no rebuild
        /// took place.
        /// </summary>
        public int Awakes;
        public int Enables;
        protected internal override void Awake() => Awakes++;
        protected internal override void OnEnable() => Enables++;
    }

    /// <summary>
    /// Counter is registered before loading because CellXml names it in add.
    /// </summary>
    private static Template Load(string xml, string file)
    {
        var loader = new TemplateLoader(new TestSprites());
        loader.Register<Counter>();
        return loader.Load(xml, file);
    }

    [Fact]
    public void A_returned_copy_is_handed_out_again_under_its_new_parent_without_being_built_again()
    {
        using var scene = new UiTestScene();
        var pool = TemplatePool.Of(scene.Host);
        var cell = Load(CellXml, "UI_ItemCell.xml");
        var first = pool.Get(cell, scene.Root);
        var second = pool.Get(cell, scene.Root);
        Assert.NotSame(first, second);
        // This value marks the copy: it must vanish from the screen while pooled and return with
        // it.
        first.Transform.Find("Count")!.GameObject.GetComponent<Engine.UI.Text>()!.Value = "x9";

        Assert.True(pool.Return(first));
        scene.Host.Step();
        Assert.False(first.ActiveSelf);
        Assert.Equal(1, pool.CountInactive("UI_ItemCell"));
        Assert.DoesNotContain("x9", scene.Host.Rendered.Texts);

        var list = UiTestScene.Element(scene.Root, "List");
        var again = pool.Get(cell, list);
        scene.Host.Step();
        Assert.Same(first, again);
        Assert.Same(list, again.Transform.Parent);
        Assert.True(again.ActiveInHierarchy);
        var counter = again.GetComponent<Counter>()!;
        // One wake from being built, and two enables: the first Get and the reuse.
        Assert.Equal((1, 2), (counter.Awakes, counter.Enables));
        Assert.Contains("x9", scene.Host.Rendered.Texts);     // as it was returned: the caller binds it again
        Assert.Equal(0, pool.CountInactive("UI_ItemCell"));
        // The only pooled copy is already out, so this Get has to build another.
        Assert.NotSame(again, pool.Get(cell, list));
    }

    [Fact]
    public void Copies_are_kept_apart_by_template_name()
    {
        using var scene = new UiTestScene();
        var pool = TemplatePool.Of(scene.Host);
        var cell = Load(CellXml, "UI_ItemCell.xml");
        var row = Load("""<Image name="UI_Row" size="600,100"/>""", "UI_Row.xml");
        var aCell = pool.Get(cell, scene.Root);
        var aRow = pool.Get(row, scene.Root);
        pool.Return(aCell);
        pool.Return(aRow);

        // Asked for in a different order from the returns, so a pool that ignored names would hand
        // back the wrong kind.
        Assert.Same(aRow, pool.Get(row, scene.Root));
        Assert.Same(aCell, pool.Get(cell, scene.Root));
    }

    [Fact]
    public void Foreign_twice_returned_lost_and_surplus_copies_are_handled()
    {
        using var host = new HeadlessHost();
        var pool = TemplatePool.Of(host);
        var cell = Load(CellXml, "UI_ItemCell.xml");

        // An object the pool never handed out is refused with false, whereas returning a pooled
        // copy twice throws.
        Assert.False(pool.Return(new GameObject("Stranger")));
        var copy = pool.Get(cell);
        pool.Return(copy);
        Assert.Throws<InvalidOperationException>(() => pool.Return(copy));

        // The pool's resting place went with its scene: the lost copy is passed over.
        EngineObject.Destroy(copy.Transform.Parent!.GameObject);
        host.Step();
        Assert.Equal(0, pool.CountInactive("UI_ItemCell"));
        Assert.False(pool.Get(cell).IsDestroyed);

        // With room for one, returning a fills the pool and b becomes surplus, so b is destroyed
        // by the next step.
        pool.MaxInactive = 1;
        var (a, b) = (pool.Get(cell), pool.Get(cell));
        pool.Return(a);
        pool.Return(b);
        host.Step();
        Assert.True(b.IsDestroyed);
        Assert.Equal(1, pool.CountInactive("UI_ItemCell"));
    }
}
