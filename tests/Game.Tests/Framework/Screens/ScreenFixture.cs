/*
 * Builds the world that the screen tests start from. The constructor registers the game, adds a
 * DataManager and makes the two test screens loadable, so a derived test can ask Screens for a
 * screen at once. CountingScreen counts its set-up, tear-down and frame calls, which lets tests
 * see what the registry did to it.
 */
using Engine;
using Engine.UI;
using Game;

namespace Game.Tests.Framework.Screens;

/// <summary>A world with the save manager, the code-built screen templates and a counting test screen.</summary>
public abstract class ScreenFixture : FrameworkFixture
{
    protected readonly DataManager Data;

    protected ScreenFixture()
    {
        GameBoot.Register(World);
        Data = new GameObject("DataManager").AddComponent<DataManager>();
        var cfg = ConfigManager.Instance;
        cfg.UIData ??= new UIData();
        // Names already on the list are skipped, so repeated set-up against one config adds no
        // duplicates.
        foreach (var name in new[] { nameof(CountingScreen), nameof(OtherScreen), nameof(TipsUI), nameof(DamagePopups) })
            if (!cfg.UIData.UIList.Contains(name)) cfg.UIData.UIList.Add(name);
        Assets.RegisterTemplate(nameof(CountingScreen), () => ScreenObject<CountingScreen>(nameof(CountingScreen)));
        Assets.RegisterTemplate(nameof(OtherScreen), () => ScreenObject<OtherScreen>(nameof(OtherScreen)));
    }

    protected static UIManager Screens => UIManager.Instance;

    static GameObject ScreenObject<T>(string name) where T : UIBase, new()
    {
        var canvas = Ui.Canvas(name);
        // Switched off before T is added, so the template is handed over inactive.
        canvas.gameObject.SetActive(false);
        canvas.gameObject.AddComponent<T>();
        return canvas.gameObject;
    }
}

public class CountingScreen : UIBase
{
    public int Inits, UnInits, Updates;
    public Action OnUnInit;
    protected override void Init() => Inits++;
    /// <summary>
    /// The count goes up before the callback runs, so a callback already sees the new value.
    /// </summary>
    protected override void UnInit() { UnInits++; OnUnInit?.Invoke(); }
    protected override void Update() => Updates++;
}

public sealed class OtherScreen : CountingScreen { }
