namespace Engine.UI;

/// <summary>A run placed on a line: x from the line's left edge, width measured.</summary>
public readonly record struct PlacedRun(string Text, TextStyle Style, float X, float Width);

public sealed class TextLine
{
    public readonly List<PlacedRun> Runs = new();
    /// <summary>Top of the line, downward from the top of the text block.</summary>
    public float Top;
    public float Height;
    /// <summary>Baseline, downward from the line's top.</summary>
    public float Baseline;
    public float Width;
    public TextAlign Align;
}

/// <summary>Lines of styled runs, wrapped to a width.</summary>
public sealed class TextLayoutResult
{
    public readonly List<TextLine> Lines = new();
    public float Width, Height;
}

/// <summary>
/// Breaks styled runs into lines. Latin words break at spaces, CJK characters between any two of
/// them (closing punctuation stays with the character before it), &lt;nobr&gt; spans never break,
/// and a word longer than the width overflows rather than splitting.
/// </summary>
public static class TextLayout
{
    struct Token
    {
        public string Text; public TextStyle Style; public float Width;
        public bool Space, Newline, Glue; // Glue: no break allowed before this token
    }

    public static TextLayoutResult Layout(List<TextRun> runs, float maxWidth, bool wrap, TextAlign defaultAlign, float baseSize)
    {
        var tokens = Tokenize(runs);
        var result = new TextLayoutResult();
        var lineTokens = new List<Token>();
        float x = 0;
        int i = 0;
        bool anyLine = false;
        TextStyle lastStyle = runs.Count > 0 ? runs[^1].Style : new TextStyle { Size = baseSize, LineHeight = 1 };

        void EndLine(TextStyle fallback)
        {
            result.Lines.Add(BuildLine(lineTokens, defaultAlign, fallback));
            lineTokens.Clear();
            x = 0;
            anyLine = true;
        }

        while (i < tokens.Count)
        {
            var t = tokens[i];
            if (t.Newline) { EndLine(t.Style); i++; continue; }
            // A unit: this token and every glued token after it.
            int j = i + 1;
            float w = t.Width;
            while (j < tokens.Count && tokens[j].Glue && !tokens[j].Newline) { w += tokens[j].Width; j++; }
            if (t.Space && lineTokens.Count == 0 && anyLine && wrap) { i = j; continue; } // no leading space on wrapped lines
            if (wrap && !t.Space && lineTokens.Count > 0 && x + w > maxWidth + 0.01f && HasContent(lineTokens))
                EndLine(t.Style);
            for (int k = i; k < j; k++) { lineTokens.Add(tokens[k]); x += tokens[k].Width; }
            i = j;
        }
        if (lineTokens.Count > 0 || !anyLine || (tokens.Count > 0 && tokens[^1].Newline)) EndLine(lastStyle);

        float top = 0;
        foreach (var l in result.Lines)
        {
            l.Top = top;
            top += l.Height;
            result.Width = Math.Max(result.Width, l.Width);
        }
        result.Height = top;
        return result;
    }

    static bool HasContent(List<Token> l)
    {
        foreach (var t in l) if (!t.Space) return true;
        return false;
    }

    static TextLine BuildLine(List<Token> tokens, TextAlign defaultAlign, TextStyle fallback)
    {
        var line = new TextLine();
        int end = tokens.Count;
        while (end > 0 && tokens[end - 1].Space) end--; // trailing spaces do not count
        float maxSize = 0, height = 0;
        float x = 0;
        for (int i = 0; i < end; i++)
        {
            var t = tokens[i];
            maxSize = Math.Max(maxSize, t.Style.Size);
            height = Math.Max(height, LineHeightOf(t.Style));
            if (line.Runs.Count > 0 && line.Runs[^1].Style.Equals(t.Style))
            {
                var r = line.Runs[^1];
                line.Runs[^1] = new PlacedRun(r.Text + t.Text, r.Style, r.X, r.Width + t.Width);
            }
            else line.Runs.Add(new PlacedRun(t.Text, t.Style, x, t.Width));
            x += t.Width;
        }
        var first = end > 0 ? tokens[0].Style : fallback;
        if (end == 0) { maxSize = fallback.Size; height = LineHeightOf(fallback); }
        line.Width = x;
        line.Height = height;
        line.Baseline = (height - maxSize * 1.2f) / 2f + maxSize * 0.95f;
        line.Align = first.Align ?? defaultAlign;
        return line;
    }

    static float LineHeightOf(TextStyle s) => s.Size * 1.2f * (s.LineHeight > 0 ? s.LineHeight : 1f);

    /// <summary>CJK ideographs, kana, hangul, full-width forms and CJK punctuation: each breaks on its own.</summary>
    public static bool IsWide(char c) =>
        (c >= 0x2E80 && c <= 0x9FFF) || (c >= 0xAC00 && c <= 0xD7AF) || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFF00 && c <= 0xFF60) || (c >= 0x3000 && c <= 0x303F);

    static bool IsClosingPunct(char c) => "，。！？、；：）》」』】〉,.!?;:)]}%".IndexOf(c) >= 0;

    static List<Token> Tokenize(List<TextRun> runs)
    {
        var tokens = new List<Token>();
        var word = new System.Text.StringBuilder();
        foreach (var run in runs)
        {
            var s = run.Text;
            int i = 0;
            while (i < s.Length)
            {
                char c = s[i];
                bool prevInWord = tokens.Count > 0 && !tokens[^1].Space && !tokens[^1].Newline;
                if (c == '\n') { tokens.Add(new Token { Text = "", Style = run.Style, Newline = true }); i++; continue; }
                if (c == '\r') { i++; continue; }
                if (c == ' ' || c == '\t' || c == '\u3000')
                {
                    Add(tokens, c == '\t' ? "    " : c.ToString(), run.Style, space: true, glue: run.Style.NoBreak && prevInWord);
                    i++; continue;
                }
                if (IsWide(c))
                {
                    bool glue = IsClosingPunct(c) || (run.Style.NoBreak && tokens.Count > 0 && !tokens[^1].Newline);
                    Add(tokens, c.ToString(), run.Style, space: false, glue: glue && tokens.Count > 0);
                    i++; continue;
                }
                // A Latin word: up to the next space, newline or wide character.
                word.Clear();
                int start = i;
                while (i < s.Length && s[i] != ' ' && s[i] != '\n' && s[i] != '\r' && s[i] != '\t' && s[i] != '\u3000' && !IsWide(s[i])) word.Append(s[i++]);
                // Glued to what came before when it continues a word across a style change, or inside nobr.
                bool glueWord = tokens.Count > 0 && !tokens[^1].Newline && (run.Style.NoBreak || (!tokens[^1].Space && !IsWideToken(tokens[^1]) && start == 0) || IsClosingPunct(word[0]));
                Add(tokens, word.ToString(), run.Style, space: false, glue: glueWord);
            }
        }
        return tokens;
    }

    static bool IsWideToken(Token t) => t.Text.Length == 1 && IsWide(t.Text[0]);

    static void Add(List<Token> tokens, string text, TextStyle style, bool space, bool glue)
    {
        float w = TextMetrics.Measure(text, style.Size).X;
        tokens.Add(new Token { Text = text, Style = style, Width = w, Space = space, Glue = glue });
    }
}
