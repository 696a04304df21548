using Hatchery.Services.Data;

namespace Hatchery.Game.State;

/// <summary>Where the nests stand in the home world: mating nests on five points in the server's order, one point each for alchemy and kitchen.</summary>
public static class NestLayout
{
    private const string Tag = "GameManager";

    public static readonly IReadOnlyList<Vector3> MatingPositions =
    [
        new(0f, -0.33f, 0f), new(-1.55f, -1.4f, 0f), new(1.55f, -1.4f, 0f), new(-1.55f, 0.5f, 0f), new(1.55f, 0.5f, 0f),
    ];
    public static readonly Vector3 AlchemyPosition = new(0.84f, 1.44f, 0f);
    public static readonly Vector3 KitchenPosition = new(-0.84f, 1.445f, 0f);
    /// <summary>How far past the last point each extra mating nest stands; the home layout has only five points.</summary>
    public static readonly Vector3 ExtraMatingStep = new(0f, 0.95f, 0f);

    /// <summary>Sets every nest's position, walking the nests in the given order.</summary>
    public static void Place(IEnumerable<SlimeNest> nests)
    {
        var matingIndex = 0;
        foreach (var nest in nests)
        {
            switch (nest.nest_type)
            {
                case Define.NestType.Mating:
                    nest.position = MatingPosition(matingIndex);
                    matingIndex++;
                    break;
                case Define.NestType.Alchemy:
                    nest.position = AlchemyPosition;
                    break;
                case Define.NestType.Kitchen:
                    nest.position = KitchenPosition;
                    break;
            }
        }
    }

    public static Vector3 MatingPosition(int index)
    {
        if (index < MatingPositions.Count) return MatingPositions[index];
        Log.Warning(Tag, $"Mating nest {index + 1} has no place in the home layout; it stands past the last one.");
        return MatingPositions[^1] + ExtraMatingStep * (index - MatingPositions.Count + 1);
    }
}
