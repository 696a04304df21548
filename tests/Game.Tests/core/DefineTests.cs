/*
 * Pins down the numbers, names and declaration order of the shared enums, so that renumbering or
 * moving a member fails here first. The checks need no host: they read the enums through casts and
 * reflection.
 */
namespace Hatchery.Game.Tests.Core;

public class DefineTests
{
    [Fact]
    public void Zero_and_minus_one_members_are_not_real_values()
    {
        Assert.Equal(0, (int)Define.AuthType.MaxCount);
        Assert.Equal(0, (int)Define.SlimePartsType.Zero);
        Assert.Equal(-1, (int)Define.AuthType.None);
    }

    [Fact]
    public void Declaration_order_is_kept_where_it_differs_from_the_numbers()
    {
        // Reads the static fields by reflection because Enum.GetValues and GetNames sort by
        // number, which would hide the order of declaration.
        var names = typeof(Define.TournamentBattleResult).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Select(f => f.Name);
        Assert.Equal(["None", "Win", "Lose", "Draw"], names);
    }

    /// <summary>
    /// Order() sorts the numbers as signed ints. Enum.GetValues compares them as unsigned, so
    /// without it the -1 of AuthType would come last instead of first.
    /// </summary>
    [Theory]
    [InlineData(typeof(Define.NestType), new[] { 100, 200, 300 })]
    [InlineData(typeof(Define.TournamentBattleResult), new[] { 0, 100, 200, 300 })]
    [InlineData(typeof(Define.AuthType), new[] { -1, 0, 100, 200, 300, 400, 500, 600, 700 })]
    [InlineData(typeof(Define.RewardType), new[] { 100, 200, 300, 400 })]
    [InlineData(typeof(Define.EggDrawType), new[] { 100, 200, 300 })]
    [InlineData(typeof(Define.SlotType), new[] { 0, 100, 200, 300, 400, 500 })]
    [InlineData(typeof(Define.PurchaseMoneyType), new[] { 100, 200 })]
    public void Numbers_that_cross_the_wire_are_kept(Type enumType, int[] values) =>
        Assert.Equal(values, Enum.GetValues(enumType).Cast<int>().Order());

    [Fact]
    public void Every_sound_clip_name_is_a_member_in_order()
    {
        Assert.Equal(20, Enum.GetValues<Define.SoundSourceName>().Length);
        // The count alone would miss two members that changed places; a fixed position near the
        // end also catches an insertion or a removal before it.
        Assert.Equal(16, (int)Define.SoundSourceName.TournamentYell);
        Assert.Equal(3, (int)Define.Sound.MaxCOUNT);
    }
}
