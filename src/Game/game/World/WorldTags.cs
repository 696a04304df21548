namespace Hatchery.Game.World;

/// <summary>The tags of the world's colliders that the slimes react to.</summary>
public static class WorldTags
{
    public const string Slime = "Slime";
    public const string LeftWall = "LeftWall";
    public const string RightWall = "RightWall";
    public const string TopWall = "TopWall";
    public const string BottomWall = "BottomWall";
    public const string DropArea = "DropArea";
}
