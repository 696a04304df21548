/*
 * Holds a goods row with only the inherited columns; store products find it through use_goods.
 */
namespace Hatchery.Data;

public sealed class S_Goods : StaticDefaultData
{
}
