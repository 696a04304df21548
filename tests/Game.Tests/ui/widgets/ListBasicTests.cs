/*
 * Covers the general list row, both through its single setters for status, background and profile
 * picture and through Setdata, which fills the whole row from one record. A user is signed in
 * before any row is shown. Child finds parts of the prefab by name at any depth, and the checks
 * read their active state, sprite or text. Records are applied twice to one row to tell what is
 * reset from what is kept.
 */
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;
using Hatchery.UI.Widgets;

namespace Hatchery.Game.Tests.UI.Widgets;

/// <summary>The general list row: its status badges and backgrounds, the picture of a slime or a profile, and its record.</summary>
public sealed class ListBasicTests : IDisposable
{
    private readonly KitRig _rig = new();

    public ListBasicTests() => _rig.SignIn();

    public void Dispose() => _rig.Dispose();

    private ListBasic Row() => _rig.Show("UI/Widgets/ListBasic.prefab").GetComponent<ListBasic>()!;

    /// <summary>
    /// The names are those of objects in the prefab; renaming one there makes the lookup fail here.
    /// </summary>
    private static GameObject Child(ListBasic row, string name) => row.Transform.FindDeep(name)!.GameObject;

    /// <summary>
    /// Green stands for exploring and blue for the garden. With both, the two badges show and the
    /// garden's background wins. Red opens the container with neither badge, while an empty status
    /// hides it.
    /// </summary>
    [Theory]
    [InlineData("both", true, true, true, "row_blue")]
    [InlineData("blue", true, false, true, "row_blue")]
    [InlineData("green", true, true, false, "row_beige")]
    [InlineData("", false, false, false, "row_beige")]
    [InlineData("red", true, false, false, "row_beige")]
    public void The_status_shows_its_badges_on_the_background_of_where_the_slime_is(string status, bool container, bool exploring, bool garden, string background)
    {
        var row = Row();

        row.SetStatus(status);
        row.SetBackgroundColor(status);

        Assert.Equal(container, Child(row, "BadgeContainer").ActiveSelf);
        // The badges are checked only when their container is on, since their own state has no
        // visible effect otherwise.
        if (container) Assert.Equal((exploring, garden), (Child(row, "ExplorationImage").ActiveSelf, Child(row, "StoreImage").ActiveSelf));
        Assert.Equal(background, Child(row, "Background").GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void The_profile_picture_is_the_default_without_an_id_and_unchanged_for_a_card_the_table_lacks()
    {
        var row = Row();
        var picture = Child(row, "ProfileImage").GetComponent<Image>()!;

        row.SetProfileImageFromId(null);
        // Waits for the sprite, because it need not be there as soon as the call returns.
        _rig.RunUntil(() => picture.Sprite?.Name == "defaultslime");
        row.SetProfileImageFromId(987_654);
        // Gives a late picture change three frames to appear before the default is confirmed.
        _rig.Host.Step(3);

        Assert.Equal("defaultslime", picture.Sprite!.Name);
        Assert.True(picture.GameObject.ActiveSelf);
        Assert.False(row.slimeItem!.GameObject.ActiveSelf);
    }

    private static Slime Slime(int id, bool pinned) => new() { id = id, name = "s" + id, growth_stage = 2, is_pinned = pinned, color_parts = 601 };

    [Fact]
    public void A_record_fills_the_row_and_one_without_a_slime_keeps_the_rows_picture_and_star()
    {
        var row = Row();
        var clicked = 0;

        // The color field carries the same status words as SetStatus, and the pinned slime is what
        // turns the star on.
        row.Setdata(new ComponentData.ListData
        {
            topText = "말랑이", bottomText = "성장 1단계", extraText = "120", color = "green", isShowRedDot = true, SlimeData = Slime(7, pinned: true),
            buttonData = new ComponentData.ButtonData("돌보기", Define.ButtonColor.Blue, () => clicked++),
        });
        _rig.Host.Click(Child(row, "RightButton").Path);

        Assert.Equal(("말랑이", "성장 1단계", "120"), (Texts(row, "TopText"), Texts(row, "BottomText"), Texts(row, "ExtraText")));
        Assert.Equal((1, true, "star"), (clicked, Child(row, "ItemRedDot").ActiveSelf, Child(row, "StarButton").GetComponent<Image>()!.Sprite!.Name));
        Assert.Equal(7, row.slimeItem!.slimeItem!.SlimeData!.id);
        Assert.False(row.slimeItem.nameContainer!.ActiveSelf);

        // Without a slime in the record, slime 7 and its star stay, but the red dot and the badges
        // are cleared because they follow each record.
        row.Setdata(new ComponentData.ListData { topText = "다른 줄" });
        Assert.Equal((7, "star"), (row.slimeItem.slimeItem.SlimeData!.id, Child(row, "StarButton").GetComponent<Image>()!.Sprite!.Name));
        Assert.False(Child(row, "ItemRedDot").ActiveSelf);
        Assert.False(Child(row, "BadgeContainer").ActiveSelf);
    }

    /// <summary>
    /// Reads the shown text from the row's TavrinText component, so an object without one fails the
    /// test.
    /// </summary>
    private static string Texts(ListBasic row, string name) => Child(row, name).GetComponent<TavrinText>()!.Text;
}
