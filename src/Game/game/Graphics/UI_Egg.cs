/*
 * Keeps two egg graphics in step and shows at most one of them after a listed state is set:
 * motionEggGraphic for Idle and Hatch, hatchEggGraphic for Breaking and Broken, neither for None.
 * InitData hands the rating to both, then ChangeState picks the one to show. Either graphic may be
 * unset and is then skipped.
 */
using Hatchery.Core.UI;

namespace Hatchery.Game.Graphics;

/// <summary>An egg picture in a screen: the whole egg while it waits, the breaking egg while it is tapped open.</summary>
public sealed class UI_Egg : UI_Base
{
    private Define.EggState _state;

    public MixAndMatchEggGraphic? motionEggGraphic { get; set; }
    public MixAndMatchEggGraphic? hatchEggGraphic { get; set; }
    public Define.EggState State => _state;

    /// <summary>
    /// An egg whose EggRating is null is drawn as common.
    /// </summary>
    public void InitData(Data.SlimeEgg eggData, Define.EggState state) =>
        InitData(eggData.EggRating?.Rating ?? Define.ItemRating.common, state);

    public void InitData(Define.ItemRating rating, Define.EggState state)
    {
        ChangeRating(rating);
        ChangeState(state);
    }

    public void ChangeRating(Define.ItemRating rating)
    {
        // The hidden graphic takes the rating too, so a later switch from Hatch to Breaking needs
        // no second rating call.
        motionEggGraphic?.ChangeRating(rating);
        hatchEggGraphic?.ChangeRating(rating);
    }

    public void ChangeState(Define.EggState state)
    {
        _state = state;
        switch (state)
        {
            case Define.EggState.Idle or Define.EggState.Hatch:
                Show(motionEggGraphic, hatchEggGraphic, state);
                break;
            case Define.EggState.Breaking or Define.EggState.Broken:
                Show(hatchEggGraphic, motionEggGraphic, state);
                break;
            case Define.EggState.None:
                motionEggGraphic?.GameObject.SetActive(false);
                hatchEggGraphic?.GameObject.SetActive(false);
                break;
        }
    }

    private static void Show(MixAndMatchEggGraphic? shown, MixAndMatchEggGraphic? hidden, Define.EggState state)
    {
        hidden?.GameObject.SetActive(false);
        // The other graphic is already off here, so a missing one leaves the picture blank.
        if (shown == null) return;
        shown.GameObject.SetActive(true);
        shown.ChangeState(state);
    }
}
