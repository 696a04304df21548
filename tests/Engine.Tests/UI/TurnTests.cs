/*
 * Checks how turning an element about the vertical axis changes what is drawn and what the pointer
 * can hit. A turn by an angle scales the width by its cosine, and a negative cosine means the
 * element is seen from behind and drawn mirrored. Angles of parent and child add up, which
 * CullBackFace relies on to show one face of a card at a time. Tests set LocalRotationY, step the
 * host, and compare the drawn meshes, text runs, sprites or raycast hits with the widths worked
 * out from a card 300 across.
 */
using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Templates;
using Hatchery.Engine.Tests.Templates;
using Hatchery.Engine.Tweening;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.UI;

/// <summary>Screen elements turned about the vertical axis: card flips, a character turning round.</summary>
public class TurnTests
{
    private static readonly Texture Picture = Texture.FromPixels("card", 2, 1, [255, 0, 0, 255, 0, 0, 255, 255]);

    /// <summary>
    /// Width is 300 × |cos|, so 60 and 120 degrees both give 150 and just the second is mirrored.
    /// At 90 a mesh is still drawn, with no width, and counts as facing the player.
    /// </summary>
    [Theory]
    [InlineData(0f, 300f, false)]
    [InlineData(60f, 150f, false)]
    [InlineData(-60f, 150f, false)]
    [InlineData(90f, 0f, false)]
    [InlineData(120f, 150f, true)]
    [InlineData(180f, 300f, true)]
    [InlineData(240f, 150f, true)]
    [InlineData(300f, 150f, false)]
    [InlineData(360f, 300f, false)]
    public void A_turned_image_narrows_by_the_cosine_about_its_pivot_and_shows_mirrored_from_behind(float degrees, float width, bool mirrored)
    {
        using var scene = new UiTestScene();
        var card = UiTestScene.ImageOf(scene.Root, "Card", new(300, 400), position: new(100, 0));
        card.Sprite = new Sprite(Picture, "card");
        card.Transform.LocalRotationY = degrees;

        scene.Host.Step();

        var draw = Assert.Single(scene.Host.Rendered.Meshes);
        Assert.Equal(width, draw.Bounds.Width, 2);
        Assert.Equal(400f, draw.Bounds.Height, 2);
        // The card is placed 100 right of the screen centre at 540 and turns about its own middle,
        // so the centre stays at 640 for each angle.
        Assert.Equal(640f, draw.Bounds.Center.X, 2);
        Assert.Equal(mirrored, draw.Mirrored);
        // C# keeps the sign of the left operand, so -60 % 360 is -60 and falls outside the range,
        // as it should: the front is still seen.
        Assert.Equal(degrees % 360 is > 90 and < 270, card.Transform.IsFacingAway);
    }

    [Fact]
    public void Children_turn_with_their_parent_and_turns_add_up()
    {
        using var scene = new UiTestScene();
        var card = UiTestScene.Element(scene.Root, "Card", new(300, 400));
        var badge = UiTestScene.ImageOf(card, "Badge", new(40, 40), position: new(100, 0));
        card.LocalRotationY = 60;
        badge.Transform.LocalRotationY = 60;

        scene.Host.Step();

        // The card is a bare element without a graphic, so the badge gives the single mesh.
        var draw = Assert.Single(scene.Host.Rendered.Meshes);
        Assert.Equal(540f + 50f, draw.Bounds.Center.X, 2);   // 100 across, narrowed by cos 60°
        Assert.Equal(20f, draw.Bounds.Width, 2);             // 40 wide at 120° in all
        Assert.True(draw.Mirrored);
        Assert.True(badge.Transform.IsFacingAway);
        Assert.False(card.IsFacingAway);
    }

    /// <summary>
    /// The font size stays at 40 and the turn is carried by Stretch alone, which is the signed
    /// cosine: 0.5 at 60 degrees, and -1 at 180, where the text is mirrored at full width.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(60f, 0.5f)]
    [InlineData(180f, -1f)]
    public void A_turned_label_keeps_its_size_and_is_stretched_across(float degrees, float stretch)
    {
        using var scene = new UiTestScene();
        var label = UiTestScene.Element(scene.Root, "Label", new(600, 100)).GameObject.AddComponent<Engine.UI.Text>();
        label.Value = "카드 Card";
        label.FontSize = 40;
        label.Transform.LocalRotationY = degrees;

        scene.Host.Step();

        var run = Assert.Single(scene.Host.Rendered.TextDraws).Run;
        Assert.Equal(40f, run.Size, 3);
        Assert.Equal(stretch, run.Stretch, 3);
    }

    /// <summary>
    /// The back face has its own turn of 180. With the card at 120 the front is at 120, facing
    /// away, and the back at 300, facing the player; at 60 the front is at 60 and the back at 240.
    /// </summary>
    [Theory]
    [InlineData(0f, "Card/Front:click")]
    [InlineData(60f, "Card/Front:click")]
    [InlineData(120f, "Card/Back:click")]
    [InlineData(180f, "Card/Back:click")]
    [InlineData(300f, "Card/Front:click")]
    public void A_card_of_two_one_sided_faces_shows_and_takes_clicks_on_the_face_turned_to_the_player(float degrees, string clicked)
    {
        using var scene = new UiTestScene();
        var card = UiTestScene.Element(scene.Root, "Card", new(300, 400));
        var clicks = new List<string>();
        var front = AddFace(card, "Front", Color.Red, clicks);
        var back = AddFace(card, "Back", Color.Blue, clicks);
        back.Transform.LocalRotationY = 180;
        scene.Host.Step();
        // Turned after a frame, so what was drawn and hit before must not be kept.
        card.LocalRotationY = degrees;
        scene.Host.Step();

        // A single mesh shows that the face turned away is left out, not merely covered by the
        // other.
        var draw = Assert.Single(scene.Host.Rendered.Meshes);
        Assert.Equal(clicked.Contains("Front") ? Color.Red : Color.Blue, draw.Color);
        // Both faces cover the same rectangle, so one point at the centre serves for either and
        // the turn decides which button gets the click.
        scene.Host.ClickAt(new Vector2(540, 960));
        Assert.Equal([clicked], clicks);
        Assert.Equal(clicked.Contains("Back"), front.Transform.IsFacingAway);
    }

    /// <summary>
    /// Unturned, the card spans x 390..690. At 60 degrees it narrows to 465..615, so 600 hits and
    /// 680 misses. At 180 it is full width again and, having no CullBackFace, can be hit from
    /// behind.
    /// </summary>
    [Theory]
    [InlineData(0f, 680f, true)]
    [InlineData(60f, 600f, true)]
    [InlineData(60f, 680f, false)]   // inside the unturned card, outside the narrowed one
    [InlineData(90f, 540f, false)]   // edge-on: nothing to hit
    [InlineData(180f, 400f, true)]
    public void The_pointer_hits_a_turned_element_where_it_is_drawn(float degrees, float x, bool hit)
    {
        using var scene = new UiTestScene();
        var card = UiTestScene.ImageOf(scene.Root, "Card", new(300, 400));
        card.Transform.LocalRotationY = degrees;
        scene.Host.Step();

        var hits = scene.Host.EventSystem.RaycastAll(new Vector2(x, 960));
        Assert.Equal(hit, hits.Any(h => h.GameObject == card.GameObject));
    }

    [Fact]
    public void Templates_turn_objects_and_mark_faces_and_a_tween_flips_them()
    {
        using var host = new HeadlessHost();
        const string xml = """
            <Object name="Card" canvas="Default">
              <Object name="Turning" size="300,400">
                <Image name="Front" sprite="UI/Buttons/btn_orange.png" size="300,400" add="CullBackFace"/>
                <Image name="Back" sprite="UI/Buttons/btn_blue.png" size="300,400" rotationY="180" add="CullBackFace"/>
              </Object>
            </Object>
            """;
        var card = new TemplateLoader(new TestSprites()).Load(xml, "Card.xml").Instantiate();
        var back = card.Transform.Find("Turning/Back")!;
        Assert.Equal(180f, back.LocalRotationY);
        Assert.NotNull(back.GameObject.GetComponent<CullBackFace>());
        host.Step();
        Assert.Equal(["UI/Buttons/btn_orange.png"], host.Rendered.Sprites);

        var turning = card.Transform.Find("Turning")!;
        turning.TweenRotationY(180, 1f).SetEase(Ease.Linear);
        host.AdvanceSeconds(0.4);
        // A linear turn of 180 degrees in one second reaches 0.4 × 180 = 72, short of the edge-on
        // point at 90, so the front is still the face shown.
        Assert.Equal(72f, turning.LocalRotationY, 0);
        Assert.Equal(["UI/Buttons/btn_orange.png"], host.Rendered.Sprites);
        // Brings the total to 1.1 seconds, past the tween's end, so the angle must be exactly 180
        // with no overshoot.
        host.AdvanceSeconds(0.7);
        Assert.Equal(180f, turning.LocalRotationY);
        Assert.Equal(["UI/Buttons/btn_blue.png"], host.Rendered.Sprites);
        // The back's own 180 and the parent's 180 make a full turn, so its picture reads the right
        // way round.
        Assert.False(host.Rendered.Meshes.Single().Mirrored);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(180f, true)]
    public void A_world_sprite_turned_round_faces_the_other_way_in_place(float degrees, bool mirrored)
    {
        using var host = new HeadlessHost();
        // The size is half the height in view, so 9.6 units fill 1920 pixels and one unit is 200
        // pixels; x = 1 is therefore drawn at 540 + 200.
        new GameObject("Camera").AddComponent<Camera>().OrthographicSize = 4.8f;
        var opponent = new GameObject("Opponent").AddComponent<SpriteRenderer>();
        opponent.Sprite = new Sprite(Picture, "card");
        opponent.Transform.Position = new Vector3(1, 0, 0);
        opponent.Transform.LocalRotationY = degrees;

        host.Step();

        var draw = Assert.Single(host.Rendered.Meshes);
        Assert.Equal(mirrored, draw.Mirrored);
        Assert.Equal(540f + 200f, draw.Bounds.Center.X, 1);
    }

    private static Image AddFace(RectTransform card, string name, Color color, List<string> clicks)
    {
        var face = UiTestScene.ImageOf(card, name, new(300, 400), color: color);
        face.AddComponent<CullBackFace>();
        // The logged string must match the expected values in the two-face test, which also
        // searches it for the face's name.
        face.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("Card/" + name + ":click"));
        return face;
    }
}
