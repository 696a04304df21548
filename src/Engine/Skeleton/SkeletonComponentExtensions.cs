namespace Hatchery.Engine.Skeleton;

/// <summary>The skeleton and animation of either skeleton component, through its player.</summary>
public static class SkeletonComponentExtensions
{
    extension(ISkeletonComponent component)
    {
        public Skeleton? Skeleton => component.Player?.Skeleton;

        public AnimationState? AnimationState => component.Player?.State;

        /// <summary>The animation playing on track 0 (looping); setting a new one plays it.</summary>
        public string? AnimationName
        {
            get => component.Player?.AnimationName;
            set
            {
                if (component.Player is { } player) player.AnimationName = value;
            }
        }
    }
}
