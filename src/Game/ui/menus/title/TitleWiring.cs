using Engine;

namespace Game;

/// <summary>Makes the title screen the one the start-up chain and the menus open and close.</summary>
public static class TitleWiring
{
    public static void Install()
    {
        GameHooks.OpenTitleScreen = () => UIManager.Instance.GetUI<StartUI>().Open();
        MenuHooks.OpenTitleScreen = () => UIManager.Instance.GetUI<StartUI>().Open();
        MenuHooks.CloseTitleScreen = () =>
        {
            if (UIManager.Instance.ContainsUI<StartUI>()) UIManager.Instance.GetUI<StartUI>().Close();
        };
    }
}
