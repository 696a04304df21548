namespace Hatchery.UI.Widgets;

/// <summary>The row of reels that reveals the match's part types; its callback runs once, when the last reel stops.</summary>
public sealed class SlotMachine : Behaviour
{
    private int _completeSlotCount;
    private Action? _onComplete;

    public IReadOnlyList<SlotMachineSlot> _slots => GetComponentsInChildren<SlotMachineSlot>();

    public void SetData(IReadOnlyList<Define.SlimePartsType> types, Action? onComplete)
    {
        _onComplete = onComplete;
        _completeSlotCount = 0;
        var slots = _slots;
        for (var i = 0; i < slots.Count && i < types.Count; i++) slots[i].SetData(types[i], OnComplete);
    }

    public void OnComplete()
    {
        _completeSlotCount++;
        if (_completeSlotCount == _slots.Count) _onComplete?.Invoke();
    }

    public void TestSlotMachine() =>
        SetData([Define.SlimePartsType.body, Define.SlimePartsType.eye, Define.SlimePartsType.tail], null);
}
