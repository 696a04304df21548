/*
 * Turns XML text into a checked tree of TemplateNode objects, holding what to create and closures
 * that set it up later. Load parses the text and walks the elements through ParseElement, which
 * settles a node's component list before its attributes, because stored setters refer to
 * components by index. An Include element takes a finished tree from Includes, copies it and
 * merges its own attributes and children over the copy. Values are parsed and sprites looked up
 * while loading, so bad input fails there with a file and line. Only paths to other objects wait,
 * as queued checks that Load runs once the tree is whole.
 */
using System.Reflection;
using System.Xml;
using System.Xml.Linq;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Particles;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Text;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Templates;

/// <summary>
/// Loads object templates from XML: one element per object, named after its first component kind
/// (or "Object"), with a required name, rect and component properties as attributes, and children
/// nested in draw order. Sprites are looked up by address. Anything the loader does not know (an
/// element, an attribute, a value, a sprite, a path) is a <see cref="TemplateException"/> naming
/// the file, the line and the attribute.
/// </summary>
/// <remarks>
/// Object attributes: name, active, tag, layer; anchor (a preset or "minX,minY,maxX,maxY"), pivot,
/// size ("w,h"), width, height, x, y, pos ("x,y"), offset (insets "left,bottom,right,top" from
/// stretched edges), scale, rotation, rotationY (about the vertical axis); for world templates (root attribute world="true") x, y, z,
/// scale and rotation of the transform. Shorthands: canvas="Layer" adds a canvas with its own
/// sorting (order="N"), layout="horizontal|vertical|grid" adds a layout group, add="Kind,Kind" adds
/// components. Any other attribute is a property: "Kind.Property" of a named component, or the
/// first component of the object that has it; properties that refer to objects take paths
/// relative to the element ("Viewport/Content"). An element &lt;Include template="address"&gt; is a
/// copy of another template's tree (through <see cref="Includes"/>), named by the element, with the
/// element's attributes applied over the copy's root; a child element named like a child of the copy
/// (as "Object" or of its kind) sets that child's attributes, any other child is added after the copy's own.
/// </remarks>
public sealed class TemplateLoader
{
    /// <summary>
    /// Anchors are fractions of the parent with y pointing up, so "top" has y = 1. Where Min and
    /// Max differ on an axis the object stretches along it: "top-stretch" runs from (0, 1) to (1,
    /// 1), which is stretched in x and a point in y.
    /// </summary>
    private static readonly Dictionary<string, (Vector2 Min, Vector2 Max)> AnchorPresets = new()
    {
        ["center"] = (new(0.5f, 0.5f), new(0.5f, 0.5f)),
        ["top"] = (new(0.5f, 1), new(0.5f, 1)),
        ["bottom"] = (new(0.5f, 0), new(0.5f, 0)),
        ["left"] = (new(0, 0.5f), new(0, 0.5f)),
        ["right"] = (new(1, 0.5f), new(1, 0.5f)),
        ["top-left"] = (new(0, 1), new(0, 1)),
        ["top-right"] = (new(1, 1), new(1, 1)),
        ["bottom-left"] = (new(0, 0), new(0, 0)),
        ["bottom-right"] = (new(1, 0), new(1, 0)),
        ["stretch"] = (new(0, 0), new(1, 1)),
        ["top-stretch"] = (new(0, 1), new(1, 1)),
        ["middle-stretch"] = (new(0, 0.5f), new(1, 0.5f)),
        ["bottom-stretch"] = (new(0, 0), new(1, 0)),
        ["left-stretch"] = (new(0, 0), new(0, 1)),
        ["center-stretch"] = (new(0.5f, 0), new(0.5f, 1)),
        ["right-stretch"] = (new(1, 0), new(1, 1)),
    };

    /// <summary>
    /// Names listed here are offered to ApplyObjectAttribute before any component sees them, so a
    /// component property of the same name needs the "Kind.Property" form. The match is
    /// case-sensitive. A name added here also needs its own case in the switch, or it ends in one
    /// of the "is for ... templates" errors.
    /// </summary>
    private static readonly string[] ObjectAttributes =
        ["name", "active", "tag", "layer", "world", "anchor", "pivot", "size", "width", "height", "x", "y", "z", "pos", "offset",
         "scale", "rotation", "rotationY", "canvas", "order", "layout", "add"];

    /// <summary>Other names for properties, by the component type that has them.</summary>
    private static readonly (Type Owner, string Alias, string Property)[] Aliases =
    [
        (typeof(Graphic), "raycast", nameof(Graphic.RaycastTarget)),
        (typeof(UI.Text), "text", nameof(UI.Text.Value)),
        (typeof(UI.Text), "align", nameof(UI.Text.Alignment)),
        (typeof(UI.Text), "wrap", nameof(UI.Text.WordWrap)),
        (typeof(UI.Text), "outline", nameof(UI.Text.OutlineWidth)),
        (typeof(UI.Text), "font", nameof(UI.Text.Font)),
        (typeof(LayoutGroup), "align", nameof(LayoutGroup.ChildAlignment)),
        (typeof(GridLayoutGroup), "cell", nameof(GridLayoutGroup.CellSize)),
        (typeof(Canvas), "order", nameof(Canvas.SortingOrder)),
        (typeof(Renderer), "sortingLayer", nameof(Renderer.SortingLayerName)),
        (typeof(Renderer), "sortingOrder", nameof(Renderer.SortingOrder)),
    ];

    /// <summary>Components that need another on their object, added before them: controls an image to be seen and hit, a particle graphic its system.</summary>
    private static readonly Dictionary<Type, Type> Companions = new()
    {
        [typeof(Button)] = typeof(Image), [typeof(Toggle)] = typeof(Image), [typeof(Slider)] = typeof(Image),
        [typeof(InputField)] = typeof(Image), [typeof(Dropdown)] = typeof(Image), [typeof(ParticleGraphic)] = typeof(ParticleSystem),
    };

    public const string IncludeElement = "Include";

    // The includes being read on this thread, so a template that includes itself is refused.
    [ThreadStatic] private static HashSet<string>? _including;

    /// <summary>
    /// Maps element names, and the kinds in "add", to component types. The ordinal comparer makes
    /// them case-sensitive: "image" does not find Image.
    /// </summary>
    private readonly Dictionary<string, Type> _kinds = new(StringComparer.Ordinal);
    private readonly ISpriteSource _sprites;
    /// <summary>
    /// When this is null, each "style" attribute is refused as an unknown style.
    /// </summary>
    private readonly TextStyleSheet? _styles;

    public TemplateLoader(ISpriteSource sprites, TextStyleSheet? styles = null)
    {
        _sprites = sprites;
        _styles = styles;
        foreach (var type in new[]
                 {
                     typeof(Image), typeof(RawImage), typeof(UI.Text), typeof(Button), typeof(Toggle), typeof(ToggleGroup), typeof(Slider),
                     typeof(ScrollRect), typeof(Mask), typeof(InputField), typeof(Dropdown), typeof(Canvas), typeof(CanvasGroup),
                     typeof(CanvasScaler), typeof(HorizontalLayoutGroup), typeof(VerticalLayoutGroup), typeof(GridLayoutGroup),
                     typeof(ContentSizeFitter), typeof(AspectRatioFitter), typeof(LayoutElement), typeof(SpriteRenderer),
                     typeof(BoxCollider2D), typeof(CircleCollider2D), typeof(RecyclingListView), typeof(RecyclingGridView),
                     typeof(RecyclingListItem), typeof(CullBackFace), typeof(ParticleSystem), typeof(ParticleGraphic),
                 })
            Register(type);
    }

    /// <summary>Lets templates use a component kind by its class name (or another name).</summary>
    public void Register(Type type, string? kind = null)
    {
        // Transforms are refused here because the world flag of the root decides which kind of
        // object a node is, not its component list. Abstract types and types without a public
        // parameterless constructor are refused at registration, before a template can name them.
        if (!typeof(Component).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type) || type.IsAbstract
            || type.GetConstructor(Type.EmptyTypes) == null)
            throw new ArgumentException($"{type.Name} is not a component a template can add.", nameof(type));
        // Registering a kind again replaces the earlier type under that name. The names "Include"
        // and "Object" are tested before this table, so a type registered under either is not
        // reached as an element.
        _kinds[kind ?? type.Name] = type;
    }

    public void Register<T>(string? kind = null) where T : Component, new() => Register(typeof(T), kind);

    /// <summary>Finds the template at an address for &lt;Include&gt;; none when there is no template there.</summary>
    public Func<string, Template?>? Includes { get; set; }

    /// <summary>
    /// Errors name the file without its directory, since only the last part of the path is passed
    /// on.
    /// </summary>
    public Template LoadFile(string path) => Load(File.ReadAllText(path), Path.GetFileName(path));

    /// <summary>Parses and checks a template; <paramref name="file"/> names it in errors.</summary>
    public Template Load(string xml, string file)
    {
        XDocument doc;
        try
        {
            doc = XDocument.Parse(xml, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new TemplateException(file, e.LineNumber, null, "not well-formed XML: " + e.Message);
        }
        var root = doc.Root ?? throw new TemplateException(file, 1, null, "the template is empty");
        // A missing attribute means a screen template. The flag is passed down unchanged through
        // the recursion, so all nodes of a tree are of one sort, included ones too.
        var world = root.Attribute("world") is { } w && Require<bool>(file, w);
        var checks = new List<Action>();
        var node = ParseElement(file, root, null, !world, checks);
        // Paths to other objects can point anywhere in the tree, so they are checked once it is whole.
        foreach (var check in checks) check();
        return new Template(file, node);
    }

    /// <summary>
    /// Builds one node and, by recursion, its subtree. The order matters: components first, then
    /// attributes, which look up the components they belong to, then children.
    /// </summary>
    private TemplateNode ParseElement(string file, XElement element, TemplateNode? parent, bool rect, List<Action> checks)
    {
        var line = LineOf(element);
        var kind = element.Name.LocalName;
        if (kind == IncludeElement) return ParseInclude(file, element, parent, rect, checks);
        Type? main = null;
        // "Object" leaves main null, which gives a node with no components of its own until a
        // shorthand adds some.
        if (kind != "Object" && !_kinds.TryGetValue(kind, out main))
            throw new TemplateException(file, line, null, $"unknown element <{kind}>");
        var nameAttr = element.Attribute("name");
        // TemplateNode.Resolve splits paths at '/' and drops empty parts, so an object with an
        // empty name or a '/' in its name could not be reached by a path.
        if (nameAttr == null || nameAttr.Value.Length == 0 || nameAttr.Value.Contains('/'))
            throw new TemplateException(file, line, "name", "every object needs a name without '/'");
        if (element.Attribute("world") != null && parent != null)
            throw new TemplateException(file, line, "world", "only the root says whether a template is a world object");

        // The parent is set at creation, before the children are read, so that ".." can be
        // followed in paths from this node.
        var node = new TemplateNode { Name = nameAttr.Value, Line = line, IsRect = rect, Parent = parent };
        if (main != null)
        {
            // The companion takes the lower index, and so is asked first for an attribute without
            // a kind. A Button element gives [Image, Button], and its "sliced" attribute lands on
            // index 0, the Image.
            if (Companions.TryGetValue(main, out var companion)) node.Components.Add(companion);
            node.Components.Add(main);
        }
        AddShorthandComponents(file, element, node, parent == null);

        foreach (var attr in element.Attributes())
        {
            var name = attr.Name.LocalName;
            // Attributes in a namespace, such as xmlns:p declarations, are ignored. The four names
            // skipped here were used already: "world" by Load, the others by
            // AddShorthandComponents.
            if (attr.Name.NamespaceName.Length > 0 || name is "canvas" or "layout" or "add" or "world") continue;
            // A false result is not an error: it sends the attribute on to the components, as with
            // a text's font size or a canvas's order.
            if (ObjectAttributes.Contains(name) && ApplyObjectAttribute(file, node, attr, main)) continue;
            ApplyProperty(file, node, attr, checks);
        }

        foreach (var child in element.Elements()) node.Children.Add(ParseElement(file, child, node, rect, checks));
        return node;
    }

    /// <summary>
    /// Reads an Include element: obtains the finished template for its address, copies its tree
    /// under the element's name, and lets MergeInto apply the rest of the element over the copy.
    /// </summary>
    private TemplateNode ParseInclude(string file, XElement element, TemplateNode? parent, bool rect, List<Action> checks)
    {
        var line = LineOf(element);
        var nameAttr = element.Attribute("name");
        if (nameAttr == null || nameAttr.Value.Length == 0 || nameAttr.Value.Contains('/'))
            throw new TemplateException(file, line, "name", "every object needs a name without '/'");
        var address = element.Attribute("template")?.Value;
        if (string.IsNullOrEmpty(address)) throw new TemplateException(file, line, "template", "an include names the template it copies");
        // Refused before the template is fetched. "add" stays allowed, because MergeInto can
        // append components to the copy.
        foreach (var forbidden in new[] { "world", "canvas", "layout" })
        {
            if (element.Attribute(forbidden) != null)
                throw new TemplateException(file, line, forbidden, $"'{forbidden}' belongs in the included template");
        }
        // A thread-static field gets its initializer on one thread only, so the set is created on
        // first use in each thread.
        _including ??= new HashSet<string>(StringComparer.Ordinal);
        // Add returns false while the same address is still being read further up the stack. If A
        // includes B and B includes A, loading A enters B and then A, and the second attempt at B
        // fails here instead of recursing without end.
        if (!_including.Add(address)) throw new TemplateException(file, line, "template", $"'{address}' includes itself");
        Template? included;
        try
        {
            included = Includes?.Invoke(address);
        }
        finally
        {
            // Runs on failure as well, so one broken template does not block its address for later
            // loads on this thread. It also lets two elements of one template include the same
            // address one after the other.
            _including.Remove(address);
        }
        // Having no Includes function and having one that finds nothing end in the same error.
        if (included == null) throw new TemplateException(file, line, "template", $"unknown template '{address}'");
        // The setters of the two sorts differ: screen ones use RectTransform, world ones
        // Transform. A tree may therefore not mix them.
        if (included.Root.IsRect != rect)
            throw new TemplateException(file, line, "template", $"'{address}' is a {(rect ? "world" : "screen")} template");
        // The copy has its own lists all the way down, so merging leaves the included template as
        // it was for other users. Merging only appends components and children, which keeps the
        // component indexes in the copied setters valid.
        var node = included.Root.CopyAs(nameAttr.Value, line, parent);
        MergeInto(file, node, element, rect, checks);
        return node;
    }

    /// <summary>Applies an element over a copied node: its attributes, then each child either over the copied child of its name or added.</summary>
    private void MergeInto(string file, TemplateNode node, XElement element, bool rect, List<Action> checks)
    {
        // Active, tag and layer overwrite the copied values at once, while other settings are
        // appended behind the copied setters in the same lists.
        foreach (var attr in element.Attributes())
        {
            var name = attr.Name.LocalName;
            // The name was given to the copy or was used to find this node, and "template" was
            // used by ParseInclude.
            if (attr.Name.NamespaceName.Length > 0 || name is "template" or "name") continue;
            if (name == "add")
            {
                AddComponents(file, attr, node);
                continue;
            }
            // ParseInclude has checked the Include element itself; this catches the same
            // attributes on elements nested inside it.
            if (name is "world" or "canvas" or "layout")
                throw new TemplateException(file, LineOf(attr), name, $"'{name}' belongs in the included template");
            if (ObjectAttributes.Contains(name) && ApplyObjectAttribute(file, node, attr, node.Components.FirstOrDefault())) continue;
            ApplyProperty(file, node, attr, checks);
        }
        foreach (var child in element.Elements())
        {
            var childName = child.Attribute("name")?.Value;
            // A child without a name matches nothing and goes on to ParseElement, which reports
            // the missing name. Children added earlier in this loop are found too, so a second
            // element of the same name merges into the first.
            var existing = node.Children.FirstOrDefault(c => c.Name == childName);
            // A nested Include is added as a further child even if a copied child has its name, as
            // it brings a tree of its own.
            if (existing == null || child.Name.LocalName == IncludeElement)
            {
                node.Children.Add(ParseElement(file, child, node, rect, checks));
                continue;
            }
            var kind = child.Name.LocalName;
            // "Object" fits any copied child. Any other element must be a registered kind whose
            // exact type the child has, so <Button> is refused over a child that only has an
            // Image.
            if (kind != "Object" && !(_kinds.TryGetValue(kind, out var type) && existing.Components.Contains(type)))
                throw new TemplateException(file, LineOf(child), null, $"<{kind}> does not match the included '{childName}'");
            MergeInto(file, existing, child, rect, checks);
        }
    }

    private void AddShorthandComponents(string file, XElement element, TemplateNode node, bool isRoot)
    {
        // Adds the components that "canvas", "layout" and "add" ask for. It runs before the other
        // attributes are read, so those can set properties of the added components wherever they
        // stand in the element.
        if (element.Attribute("canvas") is { } canvas)
        {
            if (canvas.Value.Length == 0) throw new TemplateException(file, LineOf(canvas), "canvas", "a canvas needs a sorting layer name");
            node.Components.Add(typeof(Canvas));
            // Only a canvas on the root of the template gets a scaler; one deeper in the tree just
            // sorts on its own.
            if (isRoot) node.Components.Add(typeof(CanvasScaler));
            var layer = canvas.Value;
            // The index is looked up now and stays right because components are appended, not
            // inserted or removed. The setter turns on OverrideSorting along with the layer name;
            // the "order" attribute arrives separately through its alias for SortingOrder.
            node.ComponentSetters.Add((node.Components.IndexOf(typeof(Canvas)), c =>
            {
                var cv = (Canvas)c;
                cv.OverrideSorting = true;
                cv.SortingLayerName = layer;
            }));
        }
        if (element.Attribute("layout") is { } layout)
        {
            node.Components.Add(layout.Value switch
            {
                "horizontal" => typeof(HorizontalLayoutGroup),
                "vertical" => typeof(VerticalLayoutGroup),
                "grid" => typeof(GridLayoutGroup),
                _ => throw new TemplateException(file, LineOf(layout), "layout", $"unknown layout '{layout.Value}' (horizontal, vertical or grid)"),
            });
        }
        if (element.Attribute("add") is { } add) AddComponents(file, add, node);
        // AddComponents refuses its own duplicates; this catches those made by the element's kind
        // and a shorthand together, such as canvas="..." on a Canvas element.
        if (node.Components.Count != node.Components.Distinct().Count())
            throw new TemplateException(file, LineOf(element), null, "a component kind appears twice on one object");
    }

    /// <summary>Adds the kinds an "add" attribute lists, each after the companion it needs.</summary>
    private void AddComponents(string file, XAttribute add, TemplateNode node)
    {
        foreach (var kind in add.Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (!_kinds.TryGetValue(kind, out var type))
                throw new TemplateException(file, LineOf(add), "add", $"unknown component kind '{kind}'");
            // An Image already present serves as the companion, so add="Image,Button" gives one
            // Image and one Button. With add="Button,Image" the Button has already brought an
            // Image, and the listed one is refused as a duplicate.
            if (Companions.TryGetValue(type, out var companion) && !node.Components.Contains(companion)) node.Components.Add(companion);
            if (node.Components.Contains(type))
                throw new TemplateException(file, LineOf(add), "add", "a component kind appears twice on one object");
            node.Components.Add(type);
        }
    }

    /// <summary>Applies a rect or object attribute; false hands it on to the components (a text's font size).</summary>
    private bool ApplyObjectAttribute(string file, TemplateNode node, XAttribute attr, Type? main)
    {
        // Values are parsed here and captured by the setters, so a bad value fails during loading
        // and not when an object is built. The first switch holds what both sorts of template
        // share; the second is for screen templates only.
        var name = attr.Name.LocalName;
        var value = attr.Value;
        switch (name)
        {
            case "name":
                return true;
            case "active":
                node.Active = Require<bool>(file, attr);
                return true;
            case "tag":
                node.Tag = value;
                return true;
            case "layer":
                var layer = Require<int>(file, attr);
                if (layer is < 0 or > 31) throw new TemplateException(file, LineOf(attr), name, "layers are 0 to 31");
                node.Layer = layer;
                return true;
            case "order":
                // HasComponent also accepts types derived from Canvas. Returning false lets
                // ApplyProperty find the alias "order".
                if (!node.HasComponent(typeof(Canvas))) throw new TemplateException(file, LineOf(attr), name, "order needs a canvas on the object");
                return false;
            // On a Text, size="24" has no comma and goes on to become the font size, while
            // size="200,40" falls through to the rect size below.
            case "size" when main == typeof(UI.Text) && !value.Contains(','):
                return false;
            case "scale":
                var scale = ScaleOf(file, attr);
                node.ObjectSetters.Add(go => go.Transform.LocalScale = scale);
                return true;
            case "rotation":
                var rotation = Require<float>(file, attr);
                node.ObjectSetters.Add(go => go.Transform.LocalRotation = rotation);
                return true;
            case "rotationY":
                var turn = Require<float>(file, attr);
                node.ObjectSetters.Add(go => go.Transform.LocalRotationY = turn);
                return true;
        }
        // World nodes leave here, because "x" and "y" mean the local position for them and the
        // anchored position for screen nodes.
        if (!node.IsRect) return ApplyWorldAttribute(file, node, attr);
        switch (name)
        {
            case "anchor":
                var (min, max) = AnchorPresets.TryGetValue(value, out var preset) ? preset
                    : TemplateValues.Floats(value, 4) is { } a ? (new Vector2(a[0], a[1]), new Vector2(a[2], a[3]))
                    : throw new TemplateException(file, LineOf(attr), name,
                        $"unknown anchor '{value}' (one of {string.Join(", ", AnchorPresets.Keys)}, or \"minX,minY,maxX,maxY\")");
                // Above zero on each axis the anchors span. "top-stretch" gives (1, 0), so the
                // setter zeroes the width and keeps the height already set.
                var stretched = max - min;
                node.ObjectSetters.Add(go =>
                {
                    var r = go.RectTransform!;
                    r.AnchorMin = min;
                    r.AnchorMax = max;
                    // Stretched axes fill the parent unless a size says otherwise.
                    r.SizeDelta = new Vector2(stretched.X > 0 ? 0 : r.SizeDelta.X, stretched.Y > 0 ? 0 : r.SizeDelta.Y);
                });
                return true;
            case "pivot":
                var pivot = Require<Vector2>(file, attr);
                node.ObjectSetters.Add(go => go.RectTransform!.Pivot = pivot);
                return true;
            case "size":
                var size = Require<Vector2>(file, attr);
                node.ObjectSetters.Add(go => go.RectTransform!.SizeDelta = size);
                return true;
            case "width" or "height":
                var length = Require<float>(file, attr);
                var horizontal = name == "width";
                node.ObjectSetters.Add(go =>
                {
                    // Reads the size as it is when the setter runs and changes one axis, so width
                    // and height can be given separately or adjust an earlier size.
                    var d = go.RectTransform!.SizeDelta;
                    go.RectTransform.SizeDelta = horizontal ? d with { X = length } : d with { Y = length };
                });
                return true;
            case "x" or "y":
                var coordinate = Require<float>(file, attr);
                var isX = name == "x";
                node.ObjectSetters.Add(go =>
                {
                    var p = go.RectTransform!.AnchoredPosition;
                    go.RectTransform.AnchoredPosition = isX ? p with { X = coordinate } : p with { Y = coordinate };
                });
                return true;
            case "pos":
                var pos = Require<Vector2>(file, attr);
                node.ObjectSetters.Add(go => go.RectTransform!.AnchoredPosition = pos);
                return true;
            case "offset":
                // With "10,20,30,40", offsetMin is (10, 20) and offsetMax is (-30, -40), as right
                // and top insets count inward. SizeDelta becomes (-40, -60), and with a pivot of
                // (0.5, 0.5) the position is (10, 20) + (-20, -30) = (-10, -10).
                var inset = TemplateValues.Floats(value, 4)
                    ?? throw new TemplateException(file, LineOf(attr), name, "expected four numbers \"left,bottom,right,top\"");
                node.ObjectSetters.Add(go =>
                {
                    var r = go.RectTransform!;
                    var offsetMin = new Vector2(inset[0], inset[1]);
                    var offsetMax = new Vector2(-inset[2], -inset[3]);
                    r.SizeDelta = offsetMax - offsetMin;
                    // Uses the pivot in force when this setter runs; a pivot set afterwards is not
                    // taken into account.
                    r.AnchoredPosition = offsetMin + r.SizeDelta * r.Pivot;
                });
                return true;
            default:
                // Of the names in ObjectAttributes, only "z" gets this far.
                throw new TemplateException(file, LineOf(attr), name, $"'{name}' is for world templates");
        }
    }

    private static bool ApplyWorldAttribute(string file, TemplateNode node, XAttribute attr)
    {
        var name = attr.Name.LocalName;
        switch (name)
        {
            case "x" or "y" or "z":
                var v = Require<float>(file, attr);
                node.ObjectSetters.Add(go =>
                {
                    var p = go.Transform.LocalPosition;
                    // Replaces one coordinate and keeps the other two, so x, y and z can be given
                    // in any combination.
                    go.Transform.LocalPosition = name == "x" ? p with { X = v } : name == "y" ? p with { Y = v } : p with { Z = v };
                });
                return true;
            default:
                // Reached by names that need a rect, such as "anchor", "pivot" or "offset".
                throw new TemplateException(file, LineOf(attr), name, $"'{name}' is for screen templates, not world ones");
        }
    }

    private static Vector3 ScaleOf(string file, XAttribute attr)
    {
        // One number scales x and y alike and leaves z at 1: "2" gives (2, 2, 1), and "2,3" gives
        // (2, 3, 1).
        if (TemplateValues.Float(attr.Value) is { } s) return new Vector3(s, s, 1);
        if (TemplateValues.Floats(attr.Value, 2) is { } xy) return new Vector3(xy[0], xy[1], 1);
        throw new TemplateException(file, LineOf(attr), "scale", "expected one number or two \"x,y\"");
    }

    /// <summary>
    /// Finds the component an attribute belongs to, then stores a setter for it through
    /// ApplySpecial or ApplyValue. By now the node's component list must hold the component meant.
    /// </summary>
    private void ApplyProperty(string file, TemplateNode node, XAttribute attr, List<Action> checks)
    {
        var name = attr.Name.LocalName;
        var dot = name.IndexOf('.');
        int index;
        PropertyInfo? property;
        if (dot > 0)
        {
            var kind = name[..dot];
            // The part before the dot may be the class name or the name the type was registered
            // under.
            index = node.Components.FindIndex(t => t.Name == kind || _kinds.GetValueOrDefault(kind) == t);
            if (index < 0) throw new TemplateException(file, LineOf(attr), name, $"the object has no {kind}");
            property = FindProperty(node.Components[index], name[(dot + 1)..]);
            if (property == null && !IsSpecial(node.Components[index], name[(dot + 1)..]))
                throw new TemplateException(file, LineOf(attr), name, $"{kind} has no property '{name[(dot + 1)..]}'");
        }
        else
        {
            index = -1;
            property = null;
            // Components are asked in the order they are added and the first that knows the name
            // wins, either as a property or as a special name. "Kind.Property" reaches a later
            // one.
            for (var i = 0; i < node.Components.Count && index < 0; i++)
            {
                property = FindProperty(node.Components[i], name);
                if (property != null || IsSpecial(node.Components[i], name)) index = i;
            }
            if (index < 0)
            {
                var kinds = node.Components.Count == 0 ? "a plain object" : string.Join(", ", node.Components.Select(t => t.Name));
                throw new TemplateException(file, LineOf(attr), name, $"unknown attribute for {kinds}");
            }
        }
        var type = node.Components[index];
        var propertyName = dot > 0 ? name[(dot + 1)..] : name;
        // No property but a valid index means that IsSpecial accepted the name.
        if (property == null)
        {
            ApplySpecial(file, node, index, propertyName, attr);
            return;
        }
        ApplyValue(file, node, index, property, attr, checks);
    }

    /// <summary>
    /// Names that stand for something other than one plain property. Keep this in step with the
    /// switch in ApplySpecial: a name accepted here without a case there would be dropped without
    /// an error.
    /// </summary>
    private static bool IsSpecial(Type type, string name) =>
        (typeof(Image).IsAssignableFrom(type) && name == "sliced")
        || (typeof(UI.Text).IsAssignableFrom(type) && name is "style" or "size")
        || (typeof(GridLayoutGroup).IsAssignableFrom(type) && name is "columns" or "rows");

    private void ApplySpecial(string file, TemplateNode node, int index, string name, XAttribute attr)
    {
        switch (name)
        {
            case "sliced":
                var sliced = Require<bool>(file, attr);
                node.ComponentSetters.Add((index, c => ((Image)c).Type = sliced ? ImageType.Sliced : ImageType.Simple));
                break;
            case "size":
                var fontSize = Require<float>(file, attr);
                node.ComponentSetters.Add((index, c => ((UI.Text)c).FontSize = fontSize));
                break;
            case "style":
                var style = attr.Value;
                // Checked while loading, so a misspelt style is reported with its line and not
                // when the text is built.
                if (_styles == null || !_styles.Contains(style))
                    throw new TemplateException(file, LineOf(attr), attr.Name.LocalName, $"unknown text style '{style}'");
                var sheet = _styles;
                node.ComponentSetters.Add((index, c => ((UI.Text)c).ApplyStyle(sheet, style)));
                break;
            case "columns" or "rows":
                var count = Require<int>(file, attr);
                if (count < 1) throw new TemplateException(file, LineOf(attr), attr.Name.LocalName, "expected at least 1");
                // columns="3" sets FixedColumnCount with a count of 3. The two grid properties are
                // set together, since the count has a meaning only with its constraint.
                var constraint = name == "columns" ? GridConstraint.FixedColumnCount : GridConstraint.FixedRowCount;
                node.ComponentSetters.Add((index, c =>
                {
                    var grid = (GridLayoutGroup)c;
                    grid.Constraint = constraint;
                    grid.ConstraintCount = count;
                }));
                break;
        }
    }

    /// <summary>
    /// Chooses by property type: sprites are looked up by address, components and game objects
    /// become path references, and the rest is parsed from text.
    /// </summary>
    private void ApplyValue(string file, TemplateNode node, int index, PropertyInfo property, XAttribute attr, List<Action> checks)
    {
        var type = property.PropertyType;
        // A nullable property is parsed as its underlying type; reflection accepts the boxed value
        // for either.
        var target = Nullable.GetUnderlyingType(type) ?? type;
        if (target == typeof(Sprite))
        {
            if (!_sprites.TryGetSprite(attr.Value, out var sprite))
                throw new TemplateException(file, LineOf(attr), attr.Name.LocalName, $"unknown sprite '{attr.Value}'");
            node.ComponentSetters.Add((index, c => property.SetValue(c, sprite)));
            return;
        }
        if (typeof(Component).IsAssignableFrom(target) || target == typeof(GameObject))
        {
            AddReference(file, node, index, property, target, attr, checks);
            return;
        }
        if (!TemplateValues.IsSupported(target))
            throw new TemplateException(file, LineOf(attr), attr.Name.LocalName, $"{property.Name} cannot be set from a template");
        // Null from Parse means the text does not fit the type, so it cannot serve as a value
        // here.
        var value = TemplateValues.Parse(target, attr.Value)
            ?? throw new TemplateException(file, LineOf(attr), attr.Name.LocalName,
                $"'{attr.Value}' is not a valid value (expected {TemplateValues.Describe(target)})");
        node.ComponentSetters.Add((index, c => property.SetValue(c, value)));
    }

    /// <summary>
    /// Handles a path in two stages: a check against the template nodes at the end of Load, and a
    /// setter that finds the real object once the tree has been built.
    /// </summary>
    private static void AddReference(string file, TemplateNode node, int index, PropertyInfo property, Type target, XAttribute attr,
        List<Action> checks)
    {
        var path = attr.Value;
        // Any object has a transform, so a transform target needs no component check; only
        // RectTransform requires a screen node.
        var isTransform = typeof(Transform).IsAssignableFrom(target);
        checks.Add(() =>
        {
            // The path starts at the node holding the attribute: "Viewport/Content" goes down two
            // levels, and "../Other" goes to a sibling, which may come later in the XML.
            var referenced = node.Resolve(path)
                ?? throw new TemplateException(file, LineOf(attr), attr.Name.LocalName, $"no object at '{path}' from '{node.Name}'");
            if (isTransform && target == typeof(RectTransform) && !referenced.IsRect)
                throw new TemplateException(file, LineOf(attr), attr.Name.LocalName, $"'{path}' is not a screen element");
            if (!isTransform && target != typeof(GameObject) && !referenced.HasComponent(target))
                throw new TemplateException(file, LineOf(attr), attr.Name.LocalName, $"'{path}' has no {target.Name}");
        });
        var attribute = attr.Name.LocalName;
        node.References.Add((index, (c, find) =>
        {
            var go = find(path) ?? throw new TemplateException(file, LineOf(attr), attribute, $"no object at '{path}'");
            // A component target takes the first component on the object that is of the type or
            // derived from it, which matches the HasComponent check above.
            object? value = target == typeof(GameObject) ? go
                : isTransform ? go.Transform
                : go.ComponentList.FirstOrDefault(target.IsInstanceOfType);
            property.SetValue(c, value);
        }));
    }

    private static PropertyInfo? FindProperty(Type type, string name)
    {
        // Aliases come before real property names, and the owner test keeps them apart: "align" is
        // Alignment on a Text and ChildAlignment on a layout group.
        foreach (var (owner, alias, propertyName) in Aliases)
        {
            if (alias == name && owner.IsAssignableFrom(type)) return type.GetProperty(propertyName);
        }
        // Case is ignored, so templates can write property names in lower case.
        var property = type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
        // Properties that are read-only, have a non-public setter or take an index count as not
        // found, so the attribute is reported as unknown.
        return property is { CanWrite: true } && property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0
            ? property : null;
    }

    /// <summary>
    /// A null from Parse fails the type pattern, so text that does not parse and a result of
    /// another type both end in the exception.
    /// </summary>
    private static T Require<T>(string file, XAttribute attr) =>
        TemplateValues.Parse(typeof(T), attr.Value) is T value ? value
            : throw new TemplateException(file, LineOf(attr), attr.Name.LocalName,
                $"'{attr.Value}' is not a valid value (expected {TemplateValues.Describe(typeof(T))})");

    private static int LineOf(XObject o) => o is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;
}
