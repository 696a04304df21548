namespace Hatchery.Engine.Hosting;

/// <summary>An engine system that runs once a frame in one phase (events, tweens, layout...).</summary>
public interface IFrameSystem
{
    void Run(EngineHost host);
}
