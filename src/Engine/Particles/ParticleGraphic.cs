using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Particles;

/// <summary>
/// Draws the particle system of its object as a screen element: between its siblings in the
/// canvas's order, clipped by masks, faded by groups and tinted by the element's colour (grayed
/// when gray), instead of in the world. Units are the canvas's reference pixels: in the object's
/// space when the system simulates locally, else in the root canvas's, so particles left behind
/// stay put as the emitter moves.
/// </summary>
public sealed class ParticleGraphic : Graphic
{
    private ParticleSystem? _system;

    public ParticleGraphic() => RaycastTarget = false;

    /// <summary>The system drawn: the one on this object, added when it has none.</summary>
    public ParticleSystem System => _system ??= GetComponent<ParticleSystem>() ?? AddComponent<ParticleSystem>();

    protected internal override void Awake() => Bind(System);

    protected internal override void OnEnable() => Bind(System);

    protected internal override void OnDisable()
    {
        if (_system == null) return;
        _system.DrawnByGraphic = false;
        _system.SimulationSpace = null;
    }

    protected internal override void OnCloned(CloneMap map) => _system = null;

    // Particles fly out of the rectangle.
    protected internal override bool TryGetDrawBounds(out Rect bounds)
    {
        bounds = default;
        return false;
    }

    protected internal override void Draw(IRenderer renderer, Matrix4x4 localToTarget, Color color)
    {
        var system = System;
        Bind(system);
        if (system.SimulateInLocalSpace || Canvas?.RootCanvas is not { } root)
        {
            system.DrawParticles(renderer, localToTarget, color);
            return;
        }
        system.DrawParticles(renderer, root.Transform.LocalToWorldMatrix * root.WorldToTargetMatrix(), color);
    }

    private void Bind(ParticleSystem system)
    {
        system.DrawnByGraphic = true;
        system.SimulationSpace = Canvas?.RootCanvas.Transform;
    }
}
