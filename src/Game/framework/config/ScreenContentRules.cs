namespace Game;

/// <summary>The screens the start-up cannot do without: the title screen opens every other one.</summary>
public static class ScreenContentRules
{
    public static readonly string[] Required = { nameof(StartUI) };

    public static void Check(UIData ui, Action<string, string, string> add)
    {
        if (ui?.UIList == null) return; // reported as a missing list
        foreach (var screen in Required)
            if (!ui.UIList.Contains(screen)) add(ContentLoader.UIFile, "UIList", $"screen '{screen}' is not listed");
    }
}
