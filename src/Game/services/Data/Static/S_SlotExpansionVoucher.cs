/*
 * Adds a slot type and a quantity to the shared row columns.
 */
namespace Hatchery.Services.Data;

public sealed class S_SlotExpansionVoucher : StaticDefaultData
{
    public Define.SlotType slot_type;
    public int quantity;
}
