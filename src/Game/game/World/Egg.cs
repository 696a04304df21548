/*
 * Switches between two optional egg graphics as the state changes, while rating and sorting order
 * go to both, so the hidden one is already right when it is shown.
 */
using Hatchery.Game.Graphics;

namespace Hatchery.Game.World;

/// <summary>The egg on a nest: the whole egg while it waits and hatches, the breaking egg while it is opened.</summary>
public sealed class Egg : Behaviour
{
    private Define.EggState _state;

    public MixAndMatchEgg? motionEggGraphic { get; set; }
    public MixAndMatchEgg? hatchEggGraphic { get; set; }
    public Define.EggState State => _state;

    public void ChangeState(Define.EggState state)
    {
        // Stored even when both graphics are null, since the tutorial reads State to tell whether
        // a nest holds an egg.
        _state = state;
        switch (state)
        {
            case Define.EggState.Idle or Define.EggState.Hatch:
                Show(motionEggGraphic, hatchEggGraphic, state);
                break;
            case Define.EggState.Breaking or Define.EggState.Broken:
                Show(hatchEggGraphic, motionEggGraphic, state);
                break;
            // Neither graphic is told of None; each is only deactivated.
            case Define.EggState.None:
                motionEggGraphic?.GameObject.SetActive(false);
                hatchEggGraphic?.GameObject.SetActive(false);
                break;
        }
    }

    public void ChangeRating(Define.ItemRating rating)
    {
        motionEggGraphic?.ChangeRating(rating);
        hatchEggGraphic?.ChangeRating(rating);
    }

    public void ChangeSortingOrder(int order)
    {
        motionEggGraphic?.SetSortingOrder(order);
        hatchEggGraphic?.SetSortingOrder(order);
    }

    /// <summary>
    /// Hiding comes before the null check, so Breaking without a hatchEggGraphic still removes the
    /// whole egg and shows nothing.
    /// </summary>
    private static void Show(MixAndMatchEgg? shown, MixAndMatchEgg? hidden, Define.EggState state)
    {
        hidden?.GameObject.SetActive(false);
        if (shown == null) return;
        shown.GameObject.SetActive(true);
        shown.ChangeState(state);
    }
}
