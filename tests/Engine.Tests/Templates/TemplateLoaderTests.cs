/*
 * Checks how template XML becomes a tree of objects: includes, anchors, styles, references, copies
 * and error reports. Loader supplies the shared setup, with generated sprites, one style, the
 * WakeProbe component and a resolver for two includable templates. Tests load XML through it,
 * instantiate the resulting template inside a live HeadlessHost and inspect the objects, stepping
 * the host first where layout, drawing or clicks matter. Faulty XML is expected to fail in Load
 * itself, before anything is instantiated.
 */
using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Templates;
using Hatchery.Engine.Text;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.Templates;

public class TemplateLoaderTests
{
    /// <summary>
    /// Shared by the tests that build, click and copy a popup. ConfirmButton sits under Frame, and
    /// its Label is the text that the click test looks for on screen.
    /// </summary>
    private const string PopupReward = """
        <Object name="UI_PopupReward" canvas="popup">
          <Image name="Background" anchor="stretch" color="#00000099" raycast="true"/>
          <Image name="Frame" sprite="ui/frame_large" sliced="true" size="900,1100">
            <Text name="TitleText" size="52" style="Title" y="470"/>
            <Object name="RewardContainer" layout="grid" cell="200,240" spacing="20,20" size="820,700"/>
            <Button name="ConfirmButton" sprite="ui/btn_orange" size="420,140" y="-440">
              <Text name="Label" size="44" text="확인"/>
            </Button>
          </Image>
        </Object>
        """;

    /// <summary>Remembers what its properties were when it woke, to show a template is whole before anything wakes.</summary>
    public sealed class WakeProbe : Behaviour
    {
        public string Message { get; set; } = "";
        /// <summary>
        /// Captured once in Awake, so later changes to Message don't show here. An empty value
        /// would mean the component woke before its attributes were applied.
        /// </summary>
        public string SeenAtAwake { get; private set; } = "";
        public int ChildrenAtAwake { get; private set; }

        protected internal override void Awake()
        {
            SeenAtAwake = Message;
            ChildrenAtAwake = Transform.ChildCount;
        }
    }

    /// <summary>
    /// The Button.interactable attribute has no Button to apply to on this Image, which the loader
    /// rejects, so Loader strips it before the text is loaded as cell.xml. The Scroll child refers
    /// to its own Content by path, which lets a test check that the reference survives an include.
    /// </summary>
    private const string Cell = """
        <Image name="Cell" size="200,200" color="#FFEEDD" add="WakeProbe" message="cell" Button.interactable="false">
          <Text name="Number" text="0"/>
          <ScrollRect name="Scroll" content="Content"><Object name="Content"/></ScrollRect>
        </Image>
        """;

    /// <summary>
    /// Builds a new loader per call, so no test sees another's registrations.
    /// </summary>
    private static TemplateLoader Loader()
    {
        var styles = new TextStyleSheet();
        styles.Add("Title", new TextStyle(Size: 55, Bold: true, Color: Color.ParseHex("#773D32")));
        var loader = new TemplateLoader(new TestSprites(), styles);
        // Must come before any load that uses WakeProbe, as an element or in add; an unregistered
        // kind is reported as unknown.
        loader.Register<WakeProbe>();
        // The resolver calls back into the same loader, so nested includes go through it too.
        // self.xml includes itself, which the loader must detect instead of recursing forever.
        // Returning null for another address is what leads to the "unknown template" error.
        loader.Includes = address => address switch
        {
            "cell.xml" => loader.Load(Cell.Replace("Button.interactable=\"false\"", ""), "cell.xml"),
            "self.xml" => loader.Load("<Include name=\"Again\" template=\"self.xml\"/>", "self.xml"),
            _ => null,
        };
        return loader;
    }

    /// <summary>
    /// Throws if the child or its Text component is missing, so a wrong tree fails here before
    /// values are compared.
    /// </summary>
    private static string Text(GameObject go, string child) => go.Transform.Find(child)!.GameObject.GetComponent<Engine.UI.Text>()!.Value;

    [Fact]
    public void An_include_copies_another_template_renamed_with_its_own_attributes_over_the_copy_and_its_children_after()
    {
        using var host = new HeadlessHost();
        // LeftCell changes only attributes. RightCell also has children: Number and Scroll match
        // names already in the cell and are merged into them, while Badge matches none and is
        // added.
        var template = Loader().Load("""
            <Object name="Popup">
              <Include name="LeftCell" template="cell.xml" x="-150" message="left"/>
              <Include name="RightCell" template="cell.xml" x="150" Image.color="#112233">
                <Text name="Badge" text="new"/>
                <Text name="Number" text="7" add="WakeProbe" message="number"/>
                <Object name="Scroll" active="false"/>
              </Include>
            </Object>
            """, "popup.xml");

        var popup = template.Instantiate();

        var left = popup.Transform.Find("LeftCell")!.GameObject;
        var right = popup.Transform.Find("RightCell")!.GameObject;
        Assert.Equal(("left", -150f), (left.GetComponent<WakeProbe>()!.Message, left.RectTransform!.AnchoredPosition.X));
        // The right include sets no message or size, so the cell's own "cell" and 200 by 200 come
        // through.
        Assert.Equal(("cell", new Vector2(200, 200)), (right.GetComponent<WakeProbe>()!.Message, right.RectTransform!.SizeDelta));
        Assert.Equal(Color.ParseHex("#112233"), right.GetComponent<Image>()!.Color);
        // Merged children keep the cell's order, and Badge comes last although it was written
        // first in the include.
        Assert.Equal(["Number", "Scroll", "Badge"], right.Transform.Children.Select(c => c.GameObject.Name));
        // The left cell must still have one Number, so the right cell's merge neither leaked
        // across nor duplicated the child.
        Assert.Single(left.Transform.Children, c => c.GameObject.Name == "Number");
        Assert.Equal(("0", "7"), (Text(left, "Number"), Text(right, "Number")));
        Assert.Equal("number", right.Transform.Find("Number")!.GameObject.GetComponent<WakeProbe>()!.Message);
        Assert.False(right.Transform.Find("Scroll")!.GameObject.ActiveSelf);
        // A child that shares a name with an included one must also share its element: Number is a
        // Text in the cell, so an Image of that name is refused.
        var mismatch = Assert.Throws<TemplateException>(() => Loader().Load(
            "<Include name=\"C\" template=\"cell.xml\"><Image name=\"Number\"/></Include>", "x.xml"));
        Assert.Contains("<Image> does not match the included 'Number'", mismatch.Message);
        // Scroll was made inactive by the include, hence includeInactive. Its Content must be the
        // object in this copy, not the one in the included template.
        Assert.Same(right.Transform.Find("Scroll/Content"), right.GetComponentInChildren<ScrollRect>(includeInactive: true)!.Content);
        var cycle = Assert.Throws<TemplateException>(() => Loader().Load("<Include name=\"B\" template=\"self.xml\"/>", "x.xml"));
        Assert.Contains("'self.xml' includes itself", cycle.Message);
    }

    [Fact]
    public void The_documented_popup_builds_its_tree_components_and_properties()
    {
        using var host = new HeadlessHost();
        // The popup's canvas attribute names this sorting layer.
        host.SortingLayers.Add("popup");
        var popup = Loader().Load(PopupReward, "UI_PopupReward.xml").Instantiate();
        host.Step();

        Assert.True(popup.GetComponent<Canvas>()!.OverrideSorting);
        Assert.Equal("popup", popup.GetComponent<Canvas>()!.SortingLayerName);
        var background = popup.Transform.Find("Background")!.GameObject.GetComponent<Image>()!;
        // Alpha 0x99 is 153, and 153 / 255 = 0.6.
        Assert.Equal(0.6f, background.Color.A, 2);
        // The stretch anchor makes the background fill the whole 1080 by 1920 screen, as it has no
        // size of its own.
        Assert.Equal(new Vector2(1080, 1920), background.RectTransform.Rect.Size);
        var frame = popup.Transform.Find("Frame")!.GameObject.GetComponent<Image>()!;
        Assert.Equal(ImageType.Sliced, frame.Type);
        Assert.Equal("ui/frame_large", frame.Sprite!.Name);
        var title = popup.Transform.Find("Frame/TitleText")!.GameObject.GetComponent<Engine.UI.Text>()!;
        // The Title style sets 55 and the element says size="52"; the style's value is the one
        // that holds.
        Assert.Equal(55, title.FontSize);
        Assert.True(title.Bold);
        Assert.Equal(470, title.RectTransform.AnchoredPosition.Y);
        Assert.Equal(new Vector2(200, 240), popup.Transform.Find("Frame/RewardContainer")!.GameObject.GetComponent<GridLayoutGroup>()!.CellSize);
        var confirm = popup.Transform.Find("Frame/ConfirmButton")!.GameObject;
        // A Button element given a sprite carries an Image on the same object, which is where the
        // sprite ends up.
        Assert.Equal("ui/btn_orange", confirm.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("확인", confirm.Transform.Find("Label")!.GameObject.GetComponent<Engine.UI.Text>()!.Value);
        Assert.Equal(["Background", "Frame"], popup.Transform.Children.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void A_test_clicks_the_popup_button_by_path()
    {
        using var host = new HeadlessHost();
        var popup = Loader().Load(PopupReward, "UI_PopupReward.xml").Instantiate();
        var clicks = 0;
        popup.GetComponentInChildren<Button>()!.OnClick.AddListener(() => clicks++);
        host.Step();
        // ConfirmButton is really at Frame/ConfirmButton, so this also shows that a click path may
        // leave out levels in between.
        host.Click("UI_PopupReward/ConfirmButton");
        Assert.Equal(1, clicks);
        Assert.Contains("확인", host.Rendered.Texts);
    }

    [Fact]
    public void Each_instance_is_a_fresh_copy_that_wakes_whole()
    {
        using var host = new HeadlessHost();
        var template = Loader().Load("""
            <WakeProbe name="Probe" message="hello">
              <Object name="Child"/>
            </WakeProbe>
            """, "probe.xml");
        // The first copy has no parent and the second is placed under it. Adding the second gives
        // the first another child, but ChildrenAtAwake was recorded earlier and stays 1.
        var a = template.Instantiate();
        var b = template.Instantiate(a.Transform);
        var probe = a.GetComponent<WakeProbe>()!;
        Assert.Equal("hello", probe.SeenAtAwake);
        Assert.Equal(1, probe.ChildrenAtAwake);
        // Changing the first copy after both exist shows that the two don't share property values.
        probe.Message = "changed";
        Assert.Equal("hello", b.GetComponent<WakeProbe>()!.Message);
        Assert.Equal(a.Transform, b.Transform.Parent);
    }

    [Fact]
    public void References_point_into_the_new_copy_and_inactive_objects_stay_hidden()
    {
        using var host = new HeadlessHost();
        var template = Loader().Load("""
            <ScrollRect name="List" size="400,400" content="Viewport/Content" viewport="Viewport">
              <Image name="Viewport" anchor="stretch" add="Mask">
                <Object name="Content" anchor="top-stretch" pivot="0.5,1" height="900"/>
              </Image>
              <Text name="Hint" active="false" text="empty"/>
            </ScrollRect>
            """, "list.xml");
        // Two copies are needed: with one, a reference still pointing at a shared object could not
        // be told from a correct one.
        var first = template.Instantiate();
        var second = template.Instantiate();
        var scroll = second.GetComponent<ScrollRect>()!;
        // The content path is resolved from the ScrollRect's own object, so Viewport/Content must
        // lead to the second copy's child.
        Assert.Same(second.Transform.Find("Viewport/Content"), scroll.Content);
        Assert.NotSame(first.GetComponent<ScrollRect>()!.Content, scroll.Content);
        Assert.False(second.Transform.Find("Hint")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void World_templates_place_transforms_and_sprites()
    {
        using var host = new HeadlessHost();
        var slime = Loader().Load("""
            <Object name="Slime" world="true" x="1.5" y="-2" z="3">
              <SpriteRenderer name="Body" sprite="UI/Frames/row_beige.png" sortingOrder="4" scale="2"/>
              <CircleCollider2D name="Hit" radius="0.7" isTrigger="true"/>
            </Object>
            """, "slime.xml").Instantiate();
        // With world="true" the object has a plain transform, so x, y and z become a position and
        // there is no RectTransform.
        Assert.Null(slime.RectTransform);
        Assert.Equal(new Vector3(1.5f, -2, 3), slime.Transform.Position);
        var body = slime.Transform.Find("Body")!.GameObject;
        Assert.Equal(4, body.GetComponent<SpriteRenderer>()!.SortingOrder);
        // A single scale number applies to X and Y only: "2" gives (2, 2, 1).
        Assert.Equal(new Vector3(2, 2, 1), body.Transform.LocalScale);
        Assert.True(slime.Transform.Find("Hit")!.GameObject.GetComponent<Engine.Physics.CircleCollider2D>()!.IsTrigger);
    }

    [Fact]
    public void A_copy_of_an_instance_keeps_its_settings_but_not_its_listeners()
    {
        using var host = new HeadlessHost();
        var popup = Loader().Load(PopupReward, "UI_PopupReward.xml").Instantiate();
        var original = popup.GetComponentInChildren<Button>()!;
        var clicks = 0;
        // Added before copying, so that a listener carried over would raise the count when the
        // copy is clicked.
        original.OnClick.AddListener(() => clicks++);
        var copy = EngineObject.Instantiate(popup);
        // The new name keeps the click path below from matching the first popup.
        copy.Name = "Copy";
        host.Step();

        // Entries are paired by position, so this relies on both trees being walked in the same
        // order.
        Describe(popup).Zip(Describe(copy)).ToList().ForEach(p => Assert.Equal(p.First, p.Second));
        var copiedButton = copy.GetComponentInChildren<Button>()!;
        // The button's target graphic must be the Image in the copy; still pointing at the first
        // popup's Image would fail here.
        Assert.Same(copiedButton.GetComponent<Image>(), copiedButton.TargetGraphic);
        Assert.Equal(0, copiedButton.OnClick.ListenerCount);
        host.Click("Copy/ConfirmButton");
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// Turns the components below the root into comparable strings. The root is left out because
    /// the copy is renamed and its name would differ. Text, Image and RectTransform add the
    /// settings being compared; other components give only object name and type, as in
    /// "ConfirmButton:Button".
    /// </summary>
    private static IEnumerable<string> Describe(GameObject root) =>
        root.GetComponentsInChildren<Component>(includeInactive: true).Where(c => c.GameObject != root).Select(c => c switch
        {
            Engine.UI.Text t => $"{c.Name}:Text:{t.Value}:{t.FontSize}",
            Image i => $"{c.Name}:Image:{i.Sprite?.Name}:{i.Type}:{i.Color}",
            RectTransform r => $"{c.Name}:Rect:{r.AnchorMin}:{r.AnchorMax}:{r.SizeDelta}:{r.AnchoredPosition}",
            _ => $"{c.Name}:{c.GetType().Name}",
        });

    [Theory]
    [InlineData("<Widget name=\"A\"/>", 1, null, "unknown element <Widget>")]
    [InlineData("<Object name=\"A\">\n  <Image color=\"#FFF\"/>\n</Object>", 2, "name", "needs a name")]
    [InlineData("<Object name=\"A\">\n  <Image name=\"B\" colour=\"#FFF\"/>\n</Object>", 2, "colour", "unknown attribute")]
    [InlineData("<Image name=\"A\" color=\"red\"/>", 1, "color", "not a valid value")]
    [InlineData("<Image name=\"A\" raycast=\"yes\"/>", 1, "raycast", "true or false")]
    [InlineData("<Object name=\"A\">\n\n  <Image name=\"B\" sprite=\"ui/missing\"/>\n</Object>", 3, "sprite", "unknown sprite 'ui/missing'")]
    [InlineData("<Image name=\"A\" anchor=\"middle\"/>", 1, "anchor", "unknown anchor")]
    [InlineData("<Object name=\"A\" layout=\"flow\"/>", 1, "layout", "unknown layout")]
    [InlineData("<ScrollRect name=\"A\" content=\"Nope\"/>", 1, "content", "no object at 'Nope'")]
    [InlineData("<Text name=\"A\" style=\"Shouting\"/>", 1, "style", "unknown text style")]
    [InlineData("<Text name=\"A\" align=\"Middle\"/>", 1, "align", "one of UpperLeft")]
    [InlineData("<Object name=\"A\" add=\"Image,Sparkle\"/>", 1, "add", "unknown component kind 'Sparkle'")]
    [InlineData("<Object name=\"A\" world=\"true\" size=\"1,1\"/>", 1, "size", "screen templates")]
    [InlineData("<Object name=\"A\">\n<Image name=\"B\">\n</Object>", 3, null, "not well-formed")]
    [InlineData("<Image name=\"A\" Button.interactable=\"false\"/>", 1, "Button.interactable", "has no Button")]
    [InlineData("<Object name=\"A\">\n<Include name=\"B\" template=\"nowhere.xml\"/>\n</Object>", 2, "template", "unknown template 'nowhere.xml'")]
    [InlineData("<Include name=\"B\"/>", 1, "template", "names the template")]
    [InlineData("<Include name=\"B\" template=\"cell.xml\" layout=\"grid\"/>", 1, "layout", "belongs in the included template")]
    [InlineData("<Include name=\"B\" template=\"cell.xml\" add=\"Image\"/>", 1, "add", "appears twice")]
    public void Mistakes_name_the_file_line_and_attribute(string xml, int line, string? attribute, string message)
    {
        using var host = new HeadlessHost();
        var e = Assert.Throws<TemplateException>(() => Loader().Load(xml, "broken.xml"));
        Assert.Equal("broken.xml", e.File);
        Assert.Equal(line, e.Line);
        Assert.Equal(attribute, e.Attribute);
        Assert.Contains(message, e.Message);
        // The message itself starts with file and line, for example "broken.xml(2): ", so it is
        // useful even where only the text is shown.
        Assert.StartsWith($"broken.xml({line}): ", e.Message);
    }
}
