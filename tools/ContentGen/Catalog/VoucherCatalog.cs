/*
 * Lists the slot vouchers as fixed rows, whose full Code the locale generator uses as an asset
 * key.
 */
namespace Hatchery.ContentGen.Catalog;

/// <summary>Slot vouchers by slot type: breeding 100, garden 200, banner ads 300, kitchen pass 400, nest 500.</summary>
public static class VoucherCatalog
{
    public static readonly IReadOnlyList<VoucherDef> All =
    [
        new(1, "breeding-slot-ticket@1", "교배영역 확장권 1단계", "Yard Expansion I", 100, 5),
        new(2, "breeding-slot-ticket@2", "교배영역 확장권 2단계", "Yard Expansion II", 100, 5),
        new(3, "breeding-slot-ticket@3", "교배영역 확장권 3단계", "Yard Expansion III", 100, 5),
        new(4, "garden-slot-ticket@1", "정원 확장권 1단계", "Garden Expansion I", 200, 5),
        new(5, "garden-slot-ticket@2", "정원 확장권 2단계", "Garden Expansion II", 200, 5),
        new(6, "garden-slot-ticket@3", "정원 확장권 3단계", "Garden Expansion III", 200, 10),
        new(7, "remove-banner-ad-forever-ticket", "배너 광고 영구 제거", "Remove Banner Ads", 300, 1),
        new(8, "kitchen-unlimited-ticket-7", "마녀의 주방 7일 이용권", "Kitchen Pass (7 days)", 400, 7),
        new(9, "kitchen-unlimited-ticket-30", "마녀의 주방 30일 이용권", "Kitchen Pass (30 days)", 400, 30),
        new(10, "nest-slot-ticket@2", "교배둥지 추가권 2번째", "Second Nest", 500, 1),
        new(11, "nest-slot-ticket@3", "교배둥지 추가권 3번째", "Third Nest", 500, 1),
        new(12, "nest-slot-ticket@4", "교배둥지 추가권 4번째", "Fourth Nest", 500, 1),
        new(13, "nest-slot-ticket@5", "교배둥지 추가권 5번째", "Fifth Nest", 500, 1),
    ];
}
