using Hatchery.Engine.Hosting;
using Hatchery.Engine.MonoGame.Input;
using Hatchery.Engine.MonoGame.Rendering;
using Hatchery.Engine.Timing;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;

namespace Hatchery.Engine.MonoGame.Hosting;

/// <summary>
/// The MonoGame side of the window: makes the engine host once the graphics device exists, runs the
/// engine's frame logic in the game's update and draws it in the game's draw, the game area letterboxed in the window.
/// The host's frame pacer, not MonoGame's fixed step, times the frames, so a frame can start as soon as a reply is in.
/// </summary>
internal sealed class WindowGame : Game
{
    private readonly WindowHostOptions _options;
    private readonly GlyphCache _fonts;
    private readonly Action<EngineHost> _start;
    private readonly WindowInput _input;
    private readonly GraphicsDeviceManager _graphics;
    private MonoGameRenderer? _renderer;
    private SpriteBatch? _present;
    private bool _tickedSinceDraw;

    public WindowGame(WindowHostOptions options, GlyphCache fonts, Action<EngineHost> start)
    {
        _options = options;
        _fonts = fonts;
        _start = start;
        _input = new WindowInput();
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            // The pacer waits for the frame's time; vsync would hold a frame woken early back to the display's beat.
            SynchronizeWithVerticalRetrace = false,
        };
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        Window.TextInput += (_, e) => _input.OnTextInput(e.Character);
        Window.KeyDown += (_, e) => _input.OnKeyDown(e.Key);
        IsMouseVisible = true;
        IsFixedTimeStep = false;
    }

    public EngineHost? Host { get; private set; }
    public MonoGameRenderer? Renderer => _renderer;
    public GameArea Area { get; private set; }
    public int FramesDrawn { get; private set; }

    public event Action<int>? FrameDrawn;

    protected override void Initialize()
    {
        base.Initialize();
        _renderer = new MonoGameRenderer(GraphicsDevice, _fonts);
        _present = new SpriteBatch(GraphicsDevice);
        Area = CurrentArea();
        _input.Area = Area;
        Host = new EngineHost(new EngineHostOptions
        {
            Clock = new SystemClock(),
            InputSource = _input,
            Renderer = _renderer,
            DataPath = _options.DataPath,
            ScreenWidth = Area.Width,
            ScreenHeight = Area.Height,
            Version = _options.Version,
            Clipboard = SdlClipboard.CreateOrMemory(),
        });
        Host.Services.Register(Audio.MonoGameAudioDevice.CreateOrSilent());
        Host.Application.Quitting += Exit;
        _start(Host);
    }

    // One engine frame per drawn frame: an update the window runs without drawing is not an engine frame of its own,
    // since the engine's clock already measures the real time that passed.
    protected override void Update(GameTime gameTime)
    {
        base.Update(gameTime);
        if (_tickedSinceDraw) return;
        _tickedSinceDraw = true;
        var host = Host!;
        var area = CurrentArea();
        if (area != Area)
        {
            Area = area;
            _input.Area = area;
            host.Screen.SetSize(area.Width, area.Height);
        }
        host.Tick();
    }

    protected override void Draw(GameTime gameTime)
    {
        _tickedSinceDraw = false;
        Host!.Render();
        Present();
        FramesDrawn++;
        FrameDrawn?.Invoke(FramesDrawn);
        if (FramesDrawn >= _options.MaxFrames) Exit();
        base.Draw(gameTime);
    }

    // After the frame is shown, so the wait delays neither its picture nor the input read before the next one.
    protected override void EndDraw()
    {
        base.EndDraw();
        Host!.Pacer.WaitForNextFrame(Host.Application.TargetFrameRate);
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        base.OnActivated(sender, args);
        if (Host == null) return;
        Host.Application.SetPaused(false);
        Host.Application.SetFocused(true);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        if (Host == null) return;
        Host.Application.SetFocused(false);
        Host.Application.SetPaused(true);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        Host?.Application.Quit();
        base.OnExiting(sender, args);
    }

    private GameArea CurrentArea()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        return GameArea.Fit(parameters.BackBufferWidth, parameters.BackBufferHeight);
    }

    private void Present()
    {
        GraphicsDevice.SetRenderTarget(null);
        GraphicsDevice.Clear(Color.Black);
        _present!.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _present.Draw(_renderer!.GameArea!, new Rectangle(Area.X, Area.Y, Area.Width, Area.Height), Color.White);
        _present.End();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Host?.Dispose();
            _present?.Dispose();
            _renderer?.Dispose();
            _input.Dispose();
        }
        base.Dispose(disposing);
    }
}
