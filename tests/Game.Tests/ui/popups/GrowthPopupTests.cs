/*
 * Tests the popup shown after a slime grows, on a KitRig that loads just the two prefabs it needs.
 * NewSlime builds a slime at a stage, Open shows it with an optional earlier state, and Cell reads
 * one part cell. The slime's stage, compared with the earlier one if given, decides which parts
 * are marked new, what the line says and which cells stay locked. Reports are read from the rig's
 * event list.
 */
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;

namespace Hatchery.Game.Tests.UI.Popups;

/// <summary>The growth result popup: which parts are new, the line naming them, the adult's mana, the report and the delayed confirm.</summary>
public sealed class GrowthPopupTests : IDisposable
{
    private readonly KitRig _rig = new();

    public GrowthPopupTests()
    {
        _rig.Load("UI/Popup/UI_PopupBackground.prefab", "UI/Popup/UI_PopupSlimeLevelUp.prefab");
        _rig.SignIn();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>Growth stage rows: 1 egg, 2 to 5 the four child steps, 6 adult.</summary>
    private static Slime NewSlime(int stage, bool eyeMutation = false) => new()
    {
        id = 901, name = "말랑이", growth_stage = stage, color_parts = 601, eye_parts = 301, mouth_parts = 401, body_parts = 101, tail_parts = 501, head_parts = 213,
        color_parts_mana = 11, eye_parts_mana = 12, mouth_parts_mana = 13, body_parts_mana = 14, tail_parts_mana = 15, head_parts_mana = 16, is_eye_parts_mutation = eyeMutation,
        happiness = 50, happiness_updated_at = DateTime.UtcNow.ToString("O"), happiness_reduce_schedule = "99999",
    };

    /// <summary>
    /// The slime from before growth is optional: without it only the reached step counts, and with
    /// it every step passed since then does. Two frames are stepped, so callers get a drawn popup
    /// whose opening animation is still running.
    /// </summary>
    private UI_PopupSlimeLevelUp Open(Slime slime, Slime? before = null, Action? onClick = null)
    {
        var popup = Managers.UI.ShowPopupUI<UI_PopupSlimeLevelUp>(null, false)!;
        popup.SetData(Managers.Localization.GetString("부화완료!", "UITable"), slime, onClick, before);
        _rig.Host.Step(2);
        return popup;
    }

    private static BasicItem Cell(UI_PopupSlimeLevelUp popup, string name) => popup.Transform.FindDeep(name)!.GameObject.GetComponent<BasicItem>()!;

    /// <summary>
    /// The order matters twice: the colour comes first so that Skip(1) leaves the parts a hatched
    /// slime lacks, and the mana test lists its numbers in this order.
    /// </summary>
    private static readonly string[] CellNames = ["ColorItem", "EyesItem", "MouthItem", "HeadItem", "BodyItem", "TailItem"];

    /// <summary>
    /// A part is new if its step lies after the earlier stage and no later than the reached one.
    /// Eyes come with Child2: at Child3 they are old news without an earlier stage, but new after a
    /// jump from Child1. The tail is not there yet at Child3 and the head not at Child4, so both
    /// are new only in the jumps that end at Adult.
    /// </summary>
    [Theory]
    [InlineData(Define.SlimePartsType.color, Define.GrowthStage.Child1, null, true)]
    [InlineData(Define.SlimePartsType.color, Define.GrowthStage.Child2, null, false)]
    [InlineData(Define.SlimePartsType.eye, Define.GrowthStage.Child2, null, true)]
    [InlineData(Define.SlimePartsType.eye, Define.GrowthStage.Child3, null, false)]
    [InlineData(Define.SlimePartsType.eye, Define.GrowthStage.Child3, Define.GrowthStage.Child1, true)]
    [InlineData(Define.SlimePartsType.mouth, Define.GrowthStage.Child3, Define.GrowthStage.Child1, true)]
    [InlineData(Define.SlimePartsType.body, Define.GrowthStage.Child3, Define.GrowthStage.Child1, true)]
    [InlineData(Define.SlimePartsType.tail, Define.GrowthStage.Child3, Define.GrowthStage.Child1, false)]
    [InlineData(Define.SlimePartsType.tail, Define.GrowthStage.Adult, Define.GrowthStage.Child3, true)]
    [InlineData(Define.SlimePartsType.head, Define.GrowthStage.Adult, Define.GrowthStage.Child1, true)]
    [InlineData(Define.SlimePartsType.head, Define.GrowthStage.Child4, null, false)]
    public void A_part_is_new_when_the_step_or_a_jump_over_it_brought_it(Define.SlimePartsType type, Define.GrowthStage after, Define.GrowthStage? before, bool isNew) =>
        Assert.Equal(isNew, UI_PopupSlimeLevelUp.IsNewPart(type, after, before));

    [Fact]
    public void A_hatched_slime_shows_its_colour_part_new_and_its_baby_parts_stay_locked()
    {
        var popup = Open(NewSlime(stage: 2));

        Assert.Equal("색상 파츠 등장!", popup.NewPartsLine);
        var colour = Cell(popup, "ColorItem");
        Assert.True(colour.smallNewIcon!.ActiveSelf && colour.colorImage!.GameObject.ActiveSelf);
        // The slime data already holds ids for all parts, so these cells are locked because of the
        // stage, not because a part is missing.
        foreach (var name in CellNames.Skip(1))
        {
            var cell = Cell(popup, name);
            Assert.Equal(("cell_none", true), (cell.backImage!.Sprite!.Name, cell.lockContainer!.ActiveSelf));
        }
        // The report is looked for only after further frames, and it carries the stage's name: row
        // 2 is Child1.
        _rig.Host.Step(5);
        Assert.Contains("viewed_slimeGrowthPopup growth_stage=Child1", _rig.Events);
    }

    [Fact]
    public void A_jump_of_two_steps_marks_eyes_mouth_and_body_with_their_mutations()
    {
        // Stage 2 to 4 is Child1 to Child3, so eyes, mouth and body are new and the colour is not.
        // Only the eyes are flagged as mutated, so of the two cells checked only theirs shows
        // newImage.
        var popup = Open(NewSlime(stage: 4, eyeMutation: true), before: NewSlime(stage: 2));

        Assert.Equal("눈 파츠 입 파츠 몸통 파츠 등장!", popup.NewPartsLine);
        Assert.Equal([false, true, true, true], new[] { "ColorItem", "EyesItem", "MouthItem", "BodyItem" }.Select(n => Cell(popup, n).smallNewIcon!.ActiveSelf));
        Assert.True(Cell(popup, "EyesItem").newImage!.ActiveSelf);
        Assert.False(Cell(popup, "MouthItem").newImage!.ActiveSelf);
    }

    [Fact]
    public void An_adult_shows_every_parts_mana_and_the_line_about_mana_and_character()
    {
        // From the last child step to adult only the head is new; the second line of text belongs
        // to reaching the adult stage.
        var popup = Open(NewSlime(stage: 6), before: NewSlime(stage: 5));

        Assert.Equal("머리 파츠 등장!\n마나력, 성격 생성 완료!", popup.NewPartsLine);
        // The head cell stands fourth, so its 16 comes before the body's 14 and the tail's 15.
        Assert.Equal(["11", "12", "13", "16", "14", "15"], CellNames.Select(n => Cell(popup, n).numberText!.Text));
    }

    [Fact]
    public void An_egg_sends_no_report()
    {
        Open(NewSlime(stage: 1));
        // Steps as many frames as the hatching test does before its report is found, so a missing
        // report means that none was sent.
        _rig.Host.Step(5);
        Assert.DoesNotContain(_rig.Events, e => e.StartsWith("viewed_slimeGrowthPopup", StringComparison.Ordinal));
    }

    [Fact]
    public void The_background_confirms_only_once_the_opening_animation_is_over()
    {
        var confirmed = 0;
        var popup = Open(NewSlime(stage: 2), onClick: () => confirmed++);
        var background = popup.Transform.FindDeep("Background")!.GameObject.Path;

        // This click lands while the opening animation runs and must not confirm. After 1.6
        // seconds the same click does, and the count of 1 also shows that the early one was not
        // kept for later.
        _rig.Host.ClickAt(new System.Numerics.Vector2(60, 60));
        Assert.Equal(0, confirmed);
        _rig.Host.AdvanceSeconds(1.6);
        _rig.Host.ClickAt(new System.Numerics.Vector2(60, 60));

        Assert.Equal(1, confirmed);
        Assert.NotNull(background);
    }
}
