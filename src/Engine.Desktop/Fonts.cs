using FontStashSharp;

namespace Engine.Desktop;

/// <summary>Loads the bundled fonts: Latin first, the CJK font behind it for every glyph the first lacks.</summary>
public static class Fonts
{
    public static readonly string[] Files = { "DejaVuSans.ttf", "DroidSansFallbackFull.ttf" };

    public static FontSystem Load(string dir)
    {
        var system = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0 });
        int loaded = 0;
        foreach (var f in Files)
        {
            var path = Path.Combine(dir, f);
            try { system.AddFont(File.ReadAllBytes(path)); loaded++; }
            catch (Exception ex) { Log.Error($"Font '{path}' could not be loaded: {ex.Message}"); }
        }
        return loaded > 0 ? system : null;
    }

    /// <summary>Makes engine text layout use the real glyph sizes.</summary>
    public static void InstallMeasurer(FontSystem fonts)
    {
        if (fonts == null) return;
        TextMetrics.Measure = (text, size) =>
        {
            if (string.IsNullOrEmpty(text)) return new System.Numerics.Vector2(0, TextMetrics.LineHeight(size));
            var v = fonts.GetFont(Math.Max(4f, size)).MeasureString(text);
            return new System.Numerics.Vector2(v.X, Math.Max(v.Y, TextMetrics.LineHeight(size)));
        };
    }
}
