namespace Hatchery.Services.Data;

public sealed class S_EggRating : StaticDefaultData
{
    /// <summary>The rating the code names; <c>none</c> when it names none.</summary>
    public Define.ItemRating Rating => EnumName.Parse(code, Define.ItemRating.none);
}
