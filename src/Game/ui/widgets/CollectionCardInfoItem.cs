using Hatchery.Core.UI;
using Hatchery.Engine.Tweening;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;
using Hatchery.UI.Popups;

namespace Hatchery.UI.Widgets;

/// <summary>
/// The large card of the card list: one card above its six parts, revealed with a turn when first shown and turned
/// over edge-on to the next card on a page change; the part the list was opened for keeps its red outline.
/// </summary>
public sealed class CollectionCardInfoItem : UI_Base
{
    public const float TurnSeconds = 0.17f;

    public enum Images { ImageContainer }
    public enum CollectionDetails { CollectionDetail }
    public enum GameObjects { BottomContainer }

    private S_Parts? _parts;

    /// <summary>A reveal or a turn is running; page taps wait for it.</summary>
    public bool IsAnimationPlaying { get; private set; }
    public CollectionDetailItem? Card => Get<CollectionDetailItem>((int)CollectionDetails.CollectionDetail);

    private Transform? Container => GetImage((int)Images.ImageContainer)?.Transform;
    private CanvasGroup? Row => Get<CanvasGroup>((int)GameObjects.BottomContainer);

    protected override void Awake()
    {
        Bind<Image>(typeof(Images));
        Bind<CollectionDetailItem>(typeof(CollectionDetails));
        Bind<BasicItem>(typeof(CardParts.Items));
        Bind<CanvasGroup>(typeof(GameObjects));
        CardReveal.Hide(Container, Row);
    }

    public void InitData(CollectionDetailData collectionDetailData, S_Parts parts)
    {
        IsAnimationPlaying = true;
        Card?.PreloadSlimeData(collectionDetailData.Slime, () =>
        {
            _parts = parts;
            SetCardData(collectionDetailData);
            if (Container is { } card) CardReveal.Show(card, Row, () => IsAnimationPlaying = false);
            else IsAnimationPlaying = false;
        });
    }

    public void ChangeData(CollectionDetailData collectionDetailData)
    {
        IsAnimationPlaying = true;
        Card?.PreloadSlimeData(collectionDetailData.Slime, () =>
        {
            if (Container is not { } card || Row is not { } row)
            {
                SetCardData(collectionDetailData);
                IsAnimationPlaying = false;
                return;
            }
            Tweens.Sequence(Host)
                .Append(card.TweenRotationY(90f, TurnSeconds))
                .Join(row.Transform.TweenScale(new Vector3(0, 1, 1), TurnSeconds))
                .AppendCallback(() =>
                {
                    card.LocalRotationY = -90f;
                    SetCardData(collectionDetailData);
                })
                .Append(card.TweenRotationY(0f, TurnSeconds))
                .Join(row.Transform.TweenScale(Vector3.One, TurnSeconds))
                .AppendCallback(() => IsAnimationPlaying = false);
        });
    }

    /// <summary>The card and its part row at once, without animation.</summary>
    public void SetCardData(CollectionDetailData collectionDetailData)
    {
        Card?.SetData(collectionDetailData);
        CardParts.Show(collectionDetailData.Slime, cell => Get<BasicItem>((int)cell), _parts?.id);
    }
}
