/*
 * Drives the item cell by showing its prefab, passing ItemData records to SetData and checking the
 * sprites, texts, colours and active objects that result. The constructor signs a user in first,
 * and tests that need another wallet sign in again. Several tests draw two records into one cell,
 * because a cell is reused and must not keep the look of the record before. Others check the
 * record alone, such as the mana total that ItemData takes from a slime, or the lock and caption
 * texts chosen by part type.
 */
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;
using Hatchery.UI.Widgets;

namespace Hatchery.Game.Tests.UI.Widgets;

/// <summary>The item cell: empty cells, numbers and icons, the buff, part taps, marks and the gray look, and its records.</summary>
public sealed class BasicItemTests : IDisposable
{
    private readonly KitRig _rig = new();

    public BasicItemTests() => _rig.SignIn();

    public void Dispose() => _rig.Dispose();

    private BasicItem Cell() => _rig.Show("UI/Widgets/BasicItem.prefab").GetComponent<BasicItem>()!;

    /// <summary>
    /// Takes a real part from the loaded static data, so the ids used below must exist in that
    /// table.
    /// </summary>
    private static S_Parts Part(int id) => Managers.StaticData.Parts![id];

    /// <summary>A slime of parts no collection card lists, at a happiness that stays put.</summary>
    private static Slime NewSlime(int stage = 6, int happiness = 50) => new()
    {
        id = 900, name = "말랑이", growth_stage = stage, happiness = happiness, happiness_updated_at = DateTime.UtcNow.ToString("O"),
        happiness_reduce_schedule = "99999", color_parts = 601, eye_parts = 301, mouth_parts = 401, body_parts = 101, tail_parts = 501, head_parts = 213,
        color_parts_mana = 10, eye_parts_mana = 20, mouth_parts_mana = 30, body_parts_mana = 40, tail_parts_mana = 50, head_parts_mana = 60, egg_rating = 2,
    };

    [Fact]
    public void An_empty_record_and_a_baby_part_both_show_the_empty_cell()
    {
        var cell = Cell();
        // Fills the cell first, so that the empty record has a number, a picture and a background
        // to clear.
        cell.SetData(new ItemData { Number = 5, ImageSprite = cell.moneySprite, Rating = Define.ItemRating.money });

        cell.SetData(new ItemData { IsNone = true });
        Assert.Equal(("cell_none", false, false, ""), (cell.backImage!.Sprite!.Name, cell.nameContainer!.ActiveSelf, cell.itemImage!.GameObject.ActiveSelf, cell.numberText!.Text));

        // Gives the cell an epic background again; without it the last check would pass on the
        // look left by the empty record.
        cell.SetData(new ItemData { Rating = Define.ItemRating.epic });
        // The part is rated common, yet its baby code must win and give the empty background.
        cell.SetData(new ItemData(new S_Parts { code = "b-baby", parts_type = "body", parts_rating = "common" }, null));
        Assert.Equal("cell_none", cell.backImage.Sprite!.Name);
    }

    /// <summary>
    /// Zero counts as no number: the text stays blank and the icon shows if there is a picture.
    /// From 1 on the number takes the icon's place, and 1234 is written out without shortening.
    /// </summary>
    [Theory]
    [InlineData(0, true, "", true)]
    [InlineData(1, true, "1", false)]
    [InlineData(1234, true, "1234", false)]
    [InlineData(0, false, "", false)]
    public void A_number_of_one_or_more_replaces_the_corner_icon_and_no_icon_shows_without_a_picture(int number, bool hasIcon, string shown, bool icon)
    {
        var cell = Cell();
        cell.SetData(new ItemData { Number = number, Rating = Define.ItemRating.rare, IconSprite = hasIcon ? cell.moneySprite : null });
        Assert.Equal((shown, icon), (cell.numberText!.Text, cell.iconImage!.GameObject.ActiveSelf));
        Assert.Equal("cell_rare", cell.backImage!.Sprite!.Name);
    }

    /// <summary>
    /// Happiness 50 is neutral at x1.00, 100 raises to x1.20 and 10 lowers to x0.80, with one
    /// colour for each of the three outcomes.
    /// </summary>
    [Theory]
    [InlineData(50, "x1.00", "#A16851")]
    [InlineData(100, "x1.20", "#F85B50")]
    [InlineData(10, "x0.80", "#9369AC")]
    public void The_buff_shows_two_decimals_coloured_by_whether_it_raises_or_lowers(int happiness, string shown, string colour)
    {
        var cell = Cell();
        cell.SetData(new ItemData(NewSlime(happiness: happiness), null) { showBuff = true });

        Assert.True(cell.buffText!.GameObject.ActiveSelf);
        Assert.Equal((shown, Color.ParseHex(colour)), (cell.buffText.Text, cell.buffText.targetTMP!.Color));
        // The same slime without showBuff must hide the text again, as the buff is shown only on
        // request.
        cell.SetData(new ItemData(NewSlime(happiness: happiness), null));
        Assert.False(cell.buffText.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The six part manas add up to 10 + 20 + 30 + 40 + 50 + 60 = 210 at stage 6. At stage 3 the
    /// number is 0, which a cell shows as blank.
    /// </summary>
    [Theory]
    [InlineData(6, 210)]
    [InlineData(3, 0)]
    public void A_slime_record_carries_its_total_mana_only_once_it_is_an_adult(int stage, int number)
    {
        var data = new ItemData(NewSlime(stage), null);
        Assert.Equal((number, "말랑이", Define.ItemRating.rare, true), (data.Number, data.Name, data.Rating, data.IsRenderSlime));
    }

    [Fact]
    public void A_slime_cell_draws_the_slime_and_runs_its_tap()
    {
        var cell = Cell();
        var taps = 0;

        cell.SetData(new ItemData(NewSlime(), () => taps++));
        _rig.Host.Click(cell.GameObject.Path);

        Assert.Equal(1, taps);
        // The slime view and the flat item picture exclude each other, so one has to be on and the
        // other off.
        Assert.True(cell.slimeItem!.GameObject.ActiveSelf);
        Assert.Equal(900, cell.slimeItem.SlimeData!.id);
        Assert.False(cell.itemImage!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_part_cell_ignores_the_records_tap_and_does_nothing_during_the_tutorial()
    {
        var cell = Cell();
        var taps = 0;
        // Signs in again with the tutorial unfinished, the state in which tapping a part must open
        // no popup.
        _rig.SignIn(w => w.is_complete_tutorial = false);

        // The constructor gets no callback, but the initializer sets OnClick afterwards. The
        // record therefore does carry a tap, and the count of 0 shows that the cell passes it over
        // for parts.
        cell.SetData(new ItemData(Part(301), null) { OnClick = () => taps++ });
        _rig.Host.Click(cell.GameObject.Path);

        Assert.Equal(0, taps);
        Assert.Equal(0, Managers.UI.PopupCount);
        Assert.Equal("eye", cell.iconImage!.Sprite!.Name);
        Assert.Equal("common", cell.nameText!.Text);
    }

    [Fact]
    public void A_gray_colour_part_keeps_its_swatch_at_four_tenths_and_drawing_it_again_restores_the_look()
    {
        var cell = Cell();
        var mint = Color.ParseHex("#9BE3C9");

        cell.SetData(new ItemData(Part(601), null) { SlimeColor = mint, IsGray = true });
        Assert.True(cell.colorImage!.GameObject.ActiveSelf);
        // Only the alpha changes to 0.4; red, green and blue stay, so the colour can still be
        // recognised.
        Assert.Equal(mint with { A = 0.4f }, cell.colorImage.Color);
        Assert.Equal(Color.ParseHex("#565656"), cell.nameText!.targetTMP!.Color);
        Assert.True(cell.backImage!.Gray && cell.iconImage!.Gray);

        // Draws the same part without IsGray into the same cell, which proves that gray is undone
        // by drawing and not just left unset on a fresh cell.
        cell.SetData(new ItemData(Part(601), null) { SlimeColor = mint });
        Assert.Equal(mint, cell.colorImage.Color);
        Assert.Equal(Color.ParseHex("#773D32"), cell.nameText.targetTMP.Color);
        Assert.False(cell.backImage.Gray || cell.iconImage.Gray);
    }

    [Fact]
    public void The_marks_follow_the_record_and_another_kind_of_record_changes_nothing()
    {
        var cell = Cell();

        cell.SetData(new ItemData { IsChecked = true, IsNew = true, IsMutation = true, Rating = Define.ItemRating.legendary });
        Assert.True(cell.checkImage!.ActiveSelf && cell.imageShade!.ActiveSelf && cell.smallNewIcon!.ActiveSelf && cell.smallNewStroke!.ActiveSelf && cell.newImage!.ActiveSelf);
        // HasRedStroke alone lights the stroke, while the check, the small icon and the new image
        // from the record before go off.
        cell.SetData(new ItemData { HasRedStroke = true });
        Assert.Equal((false, false, true, false), (cell.checkImage.ActiveSelf, cell.smallNewIcon.ActiveSelf, cell.smallNewStroke.ActiveSelf, cell.newImage.ActiveSelf));

        // Setdata accepts any object. A string is not an item record, so the stroke lit above must
        // still be there.
        cell.Setdata("not an item");
        Assert.True(cell.smallNewStroke.ActiveSelf);
    }

    /// <summary>
    /// Eye and mouth share stage 2, body follows at 3, tail at 4 and head at adulthood. Color and
    /// Zero have no stage name, so their text begins with the bare space that would follow it.
    /// </summary>
    [Theory]
    [InlineData(Define.SlimePartsType.tail, "성장 4단계 달성 시 해제", "꼬리 파츠")]
    [InlineData(Define.SlimePartsType.body, "성장 3단계 달성 시 해제", "몸통 파츠")]
    [InlineData(Define.SlimePartsType.head, "어른 달성 시 해제", "머리 파츠")]
    [InlineData(Define.SlimePartsType.eye, "성장 2단계 달성 시 해제", "눈 파츠")]
    [InlineData(Define.SlimePartsType.mouth, "성장 2단계 달성 시 해제", "입 파츠")]
    [InlineData(Define.SlimePartsType.color, " 달성 시 해제", "색상 파츠")]
    [InlineData(Define.SlimePartsType.Zero, " 달성 시 해제", "")]
    public void A_lock_names_the_stage_a_part_unlocks_at_and_each_part_type_has_its_caption(Define.SlimePartsType type, string lockText, string caption)
    {
        var cell = Cell();
        cell.SetLockContainer(true, type);
        Assert.Equal((true, lockText), (cell.lockContainer!.ActiveSelf, cell.lockText!.Text));
        // The caption comes from a static method and does not depend on the cell or its lock.
        Assert.Equal(caption, BasicItem.GetCaptionText(type));
    }
}
