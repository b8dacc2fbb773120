using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using XColor = Microsoft.Xna.Framework.Color;

namespace Engine.Desktop;

/// <summary>
/// Runs a <see cref="World"/> in a MonoGame window: one world step of one frame per frame, at the
/// frame rate of <see cref="Application.targetFrameRate"/> (1/60 s by default), input
/// mapped into the world's input state (screen origin bottom-left), focus and quit forwarded,
/// sound through MonoGame (silent without a device), and the registered draw passes.
/// </summary>
public sealed class DesktopHost : Microsoft.Xna.Framework.Game
{
    float _stepSeconds = 1f / 60f;
    int _frameRate = 60;
    // Catch-up is capped so the window keeps drawing when steps run long: the world slows down
    // instead. A second step per drawn frame only while steps are cheap (under half a frame).
    const int MaxStepsPerDraw = 2;

    readonly World _world;
    readonly HostOptions _options;
    readonly GraphicsDeviceManager _graphics;
    readonly DrawContext _ctx = new();
    readonly PolledKeys _keys = new();
    int _lastWheel, _framesDrawn;
    bool _quitSent, _focused = true;

    /// <summary>Runs once the device exists (load textures, build scenes that need fonts).</summary>
    public event Action<DesktopHost> Ready;

    public DrawContext Context => _ctx;

    public DesktopHost(World world, HostOptions options)
    {
        _world = world;
        _options = options;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            IsFullScreen = options.FullScreen,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = options.ScreenshotPath == null,
        };
        Window.AllowUserResizing = true;
        Window.Title = options.Title;
        IsMouseVisible = true;
        // Screenshot runs go as fast as they can; the world still steps by a fixed 1/60 s.
        IsFixedTimeStep = options.ScreenshotPath == null;
        TargetElapsedTime = TimeSpan.FromSeconds(_stepSeconds);
        // Key events between two polls: a tap shorter than a frame still counts.
        Window.KeyDown += (_, e) => _keys.Pressed(KeyMap.ToKeyCode(e.Key));
        Window.KeyUp += (_, e) => _keys.Released(KeyMap.ToKeyCode(e.Key));
        Window.TextInput += (_, e) => { if (!char.IsControl(e.Character)) _world.Input.AddTypedChar(e.Character); };
        Activated += (_, _) => SetFocus(true);
        Deactivated += (_, _) => SetFocus(false);
        Exiting += (_, _) => SendQuitOnce();
    }

    protected override void Initialize()
    {
        Application.IsHeadless = false;
        Audio.Backend = MonoGameAudioBackend.TryCreate();
        base.Initialize();
    }

    protected override void LoadContent()
    {
        _ctx.Device = GraphicsDevice;
        _ctx.Batch = new SpriteBatch(GraphicsDevice);
        _ctx.WhitePixel = new Texture2D(GraphicsDevice, 1, 1);
        _ctx.WhitePixel.SetData(new[] { XColor.White });
        _ctx.Fonts = Fonts.Load(_options.FontDirectory);
        _ctx.World = _world;
        Fonts.InstallMeasurer(_ctx.Fonts);
        UpdateScreenSize();
        try { Ready?.Invoke(this); } catch (Exception ex) { Log.Exception(ex, "window start-up"); }
    }

    void SetFocus(bool focused)
    {
        if (_focused == focused) return;
        _focused = focused;
        if (!focused) { _world.Input.ReleaseAll(); _keys.Reset(); }
        _world.SendFocus(focused);
    }

    void SendQuitOnce()
    {
        if (_quitSent) return;
        _quitSent = true;
        _world.SendQuit();
    }

    public void SetFullScreen(bool on)
    {
        if (_graphics.IsFullScreen == on) return;
        _graphics.IsFullScreen = on;
        if (!on) { _graphics.PreferredBackBufferWidth = _options.Width; _graphics.PreferredBackBufferHeight = _options.Height; }
        _graphics.ApplyChanges();
    }

    /// <summary>The adapter's display modes (width, height), in the order the adapter lists them.</summary>
    public IReadOnlyList<(int Width, int Height)> DisplayModes =>
        GraphicsAdapter.DefaultAdapter.SupportedDisplayModes.Select(m => (m.Width, m.Height)).ToList();

    /// <summary>Window size, or the full-screen mode when <paramref name="fullScreen"/>.</summary>
    public void SetResolution(int width, int height, bool fullScreen)
    {
        _graphics.PreferredBackBufferWidth = Math.Max(1, width);
        _graphics.PreferredBackBufferHeight = Math.Max(1, height);
        _graphics.IsFullScreen = fullScreen;
        _graphics.ApplyChanges();
    }

    public bool IsFullScreen => _graphics.IsFullScreen;

    public void SetVSync(bool on)
    {
        if (_graphics.SynchronizeWithVerticalRetrace == on) return;
        _graphics.SynchronizeWithVerticalRetrace = on;
        _graphics.ApplyChanges();
    }

    void UpdateScreenSize()
    {
        var pp = GraphicsDevice.PresentationParameters;
        int w = Math.Max(1, pp.BackBufferWidth), h = Math.Max(1, pp.BackBufferHeight);
        _ctx.ScreenWidth = w; _ctx.ScreenHeight = h;
        _world.Input.ScreenSize = new System.Numerics.Vector2(w, h);
    }

    /// <summary>
    /// Follows the game's frame-rate target: the window updates that often and each world step is
    /// one such frame, so game speed is the same at 30, 60 or 120 frames per second. Screenshot
    /// runs keep 1/60 s steps so a frame count always means the same game time.
    /// </summary>
    void FollowFrameRate()
    {
        if (_options.ScreenshotPath != null) return;
        int fps = Math.Clamp(Application.targetFrameRate, 10, 240);
        if (fps == _frameRate) return;
        _frameRate = fps;
        _stepSeconds = 1f / fps;
        SetFrameTime(TimeSpan.FromSeconds(_stepSeconds));
        Log.Info(Fmt.Format("Frame rate: {0} per second", fps));
    }

    public bool VSync => _graphics.SynchronizeWithVerticalRetrace;

    /// <summary>A new frame time; the catch-up cap moves with it (the host keeps it at least one frame).</summary>
    void SetFrameTime(TimeSpan frame)
    {
        var cap = frame * MaxStepsPerDraw;
        if (frame > TargetElapsedTime) { MaxElapsedTime = cap; TargetElapsedTime = frame; }
        else { TargetElapsedTime = frame; MaxElapsedTime = cap; }
    }

    protected override void Update(GameTime gameTime)
    {
        FollowFrameRate();
        UpdateScreenSize();
        if (IsActive || _options.ScreenshotPath != null) ReadInput();
        else { SdlMouse.TakePresses(); _keys.DropEvents(); } // no stale presses once focus returns
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        _world.Step(_stepSeconds);
        bool cheap = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds < _stepSeconds / 2;
        MaxElapsedTime = TargetElapsedTime * (cheap ? MaxStepsPerDraw : 1);
        if (_world.QuitRequested) { SendQuitOnce(); Exit(); }
        base.Update(gameTime);
    }

    void ReadInput()
    {
        var input = _world.Input;
        foreach (var k in Keyboard.GetState().GetPressedKeys()) _keys.Poll(KeyMap.ToKeyCode(k));
        var m = Mouse.GetState(Window);
        if (m.LeftButton == ButtonState.Pressed) _keys.Poll(KeyCode.Mouse0);
        if (m.RightButton == ButtonState.Pressed) _keys.Poll(KeyCode.Mouse1);
        if (m.MiddleButton == ButtonState.Pressed) _keys.Poll(KeyCode.Mouse2);
        if (m.XButton1 == ButtonState.Pressed) _keys.Poll(KeyCode.Mouse3);
        if (m.XButton2 == ButtonState.Pressed) _keys.Poll(KeyCode.Mouse4);
        // A click quicker than a frame (a touchpad tap) is held for this one frame, released the next.
        int presses = SdlMouse.TakePresses();
        if ((presses & 1) != 0) _keys.Pressed(KeyCode.Mouse0);
        if ((presses & 4) != 0) _keys.Pressed(KeyCode.Mouse1);
        if ((presses & 2) != 0) _keys.Pressed(KeyCode.Mouse2);
        _keys.Apply(input);

        // Screen origin bottom-left, in back-buffer pixels. While a button is held the position
        // comes from the window's motion events (see SdlMouse), so drags follow the pointer.
        int mx = m.X, my = m.Y;
        bool held = m.LeftButton == ButtonState.Pressed || m.RightButton == ButtonState.Pressed || m.MiddleButton == ButtonState.Pressed;
        if (held && SdlMouse.TryGetPosition(out int ex, out int ey)) { mx = ex; my = ey; }
        input.SetMouse(new System.Numerics.Vector2(mx, _ctx.ScreenHeight - my));
        var wheel = m.ScrollWheelValue;
        if (wheel != _lastWheel) { input.AddWheel((wheel - _lastWheel) / 120f); _lastWheel = wheel; }
    }

    protected override void Draw(GameTime gameTime)
    {
        var cam = Camera.main;
        var bg = cam != null ? cam.backgroundColor : SpriteFactory.Palette.Arena;
        GraphicsDevice.Clear(DrawContext.ToXna(bg));
        _ctx.View = WorldView.From(cam, _ctx.ScreenWidth, _ctx.ScreenHeight);
        foreach (var pass in DrawPasses.All)
        {
            try { pass.Draw(_ctx); }
            catch (Exception ex) { Log.Exception(ex, "draw pass " + pass.GetType().Name); }
        }
        base.Draw(gameTime);
        _framesDrawn++;
        if (_options.ScreenshotPath != null && _framesDrawn >= _options.ScreenshotFrames)
        {
            SaveScreenshot(_options.ScreenshotPath);
            Exit();
        }
    }

    /// <summary>Saves the back buffer as it stands (call after drawing, before present).</summary>
    public void SaveScreenshot(string path)
    {
        try
        {
            int w = _ctx.ScreenWidth, h = _ctx.ScreenHeight;
            var data = new XColor[w * h];
            GraphicsDevice.GetBackBufferData(data);
            for (int i = 0; i < data.Length; i++) data[i].A = 255;
            using var tex = new Texture2D(GraphicsDevice, w, h);
            tex.SetData(data);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using var fs = File.Create(path);
            tex.SaveAsPng(fs, w, h);
            Log.Info($"Screenshot saved: {path} ({w}x{h}, frame {_framesDrawn})");
        }
        catch (Exception ex) { Log.Exception(ex, "screenshot"); }
    }
}
