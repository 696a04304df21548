namespace Hatchery.ContentGen.Catalog;

/// <summary>A slot voucher; the code before "@" names the item kind, the rest tells ladder steps apart.</summary>
public sealed record VoucherDef(int Id, string Code, string NameKo, string NameEn, int SlotType, int Quantity)
{
    public string ItemCode => Code.Split('@')[0];
}
