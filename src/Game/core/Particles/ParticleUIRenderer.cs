using Hatchery.Engine.UI;

namespace Hatchery.Core.Particles;

/// <summary>Shows the texture of a particle effect in a raw image of a screen.</summary>
public sealed class ParticleUIRenderer : Behaviour
{
    private const string LogTag = "ParticleUIRenderer";

    public Define.Particles particleType;
    public RawImage? rawImage;

    public void SetData(Define.Particles type)
    {
        particleType = type;
        SetParticleTexture();
    }

    /// <summary>Puts the effect's texture into the image; without one the image keeps what it shows.</summary>
    public void SetParticleTexture()
    {
        rawImage ??= GetComponentInChildren<RawImage>(includeInactive: true);
        if (!ParticleManager.ParticlesTextures.TryGetValue(particleType, out var texture))
        {
            Log.Error(LogTag, "ParticleUIRenderer: Particle texture not found!");
            return;
        }
        if (rawImage != null) rawImage.Texture = texture;
    }

    public void SetShow(bool show) => rawImage?.GameObject.SetActive(show);
}
