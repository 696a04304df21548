using Hatchery.Core.Particles;
using Hatchery.Core.UI;

namespace Hatchery.Game.Graphics;

/// <summary>A slime picture in a screen, with the collection sparkle; redrawn whenever the slime list changes.</summary>
public sealed class UI_Slime : UI_Base
{
    public Data.Slime? SlimeData { get; private set; }
    /// <summary>A picture of a design (a collection card, a season slime), not of a slime the player owns: slime-list changes pass it by.</summary>
    public bool DisplayOnly { get; set; }
    public MixAndMatchSlimeGraphic? SlimeGraphic { get; set; }
    public ParticleUIRenderer? ParticleUIRenderer { get; set; }

    protected override void Awake()
    {
        SlimeGraphic ??= GetComponentInChildren<MixAndMatchSlimeGraphic>(includeInactive: true);
        ParticleUIRenderer ??= GetComponentInChildren<ParticleUIRenderer>(includeInactive: true);
        Managers.Game.AddOnChangeSlimeList(OnChangeSlimeData);
    }

    protected override void OnDestroy() => Managers.Game.RemoveOnChangeSlimeList(OnChangeSlimeData);

    public void SetData(Data.Slime slimeData, bool isShowHeart, bool showParticle)
    {
        if (showParticle && ParticleUIRenderer != null)
        {
            ParticleUIRenderer.SetData(slimeData.ParticleType);
            ParticleUIRenderer.SetShow(slimeData.IsCollectionSlime);
        }
        SlimeData = slimeData;
        SlimeGraphic?.SetData(slimeData, isShowHeart);
    }

    /// <summary>Shows one part alone.</summary>
    public void SetData(Data.S_Parts partsData)
    {
        ParticleUIRenderer?.SetShow(false);
        SlimeGraphic?.SetData(partsData, null);
    }

    private void OnChangeSlimeData(Dictionary<int, Data.Slime> slimes)
    {
        if (!DisplayOnly && SlimeData != null && slimes.TryGetValue(SlimeData.id, out var slime)) SetData(slime, isShowHeart: false, showParticle: true);
    }
}
