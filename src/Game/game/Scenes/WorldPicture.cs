namespace Hatchery.Game.Scenes;

/// <summary>
/// Loads the picture of a world object's sprite renderer for the scene (released with it) and shows it when it
/// arrives; a backdrop is scaled to cover the reference screen's width. Scenes wait for their pictures before they
/// close the loading screen.
/// </summary>
public sealed class WorldPicture : Behaviour
{
    public string Address { get; set; } = "";
    public bool IsBackdrop { get; set; }
    public bool IsDone { get; private set; }

    // Set up by its builder after it is added, so it loads at its first frame.
    protected override void Start()
    {
        Managers.Resource.LoadAsync<Sprite>(Address, Define.LoadType.Stage, sprite =>
        {
            IsDone = true;
            if (IsDestroyed || GetComponent<SpriteRenderer>() is not { } renderer || sprite == null) return;
            renderer.Sprite = sprite;
            if (IsBackdrop) Transform.LocalScale = Vector3.One * (2 * WorldLayout.HalfWidth / sprite.WorldSize.X);
        });
    }

    /// <summary>Waits until every picture of the list has arrived or failed.</summary>
    public static IEnumerator WaitFor(IReadOnlyList<WorldPicture> pictures)
    {
        for (var i = 0; i < pictures.Count; i++)
        {
            while (!pictures[i].IsDone) yield return null;
        }
    }
}
