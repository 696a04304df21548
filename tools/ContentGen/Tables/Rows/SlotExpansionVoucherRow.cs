/*
 * Holds one slot voucher, filled straight from its entry in VoucherCatalog.
 */
namespace Hatchery.ContentGen.Tables.Rows;

public sealed record SlotExpansionVoucherRow(int Id, string Code, string NameKo, string NameEn, int SlotType, int Quantity);
