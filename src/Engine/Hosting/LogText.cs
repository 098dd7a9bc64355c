namespace MergeArena.Engine;

/// <summary>Outside text (a link, a file's complaint) made safe for one log line: line breaks and other control characters are escaped.</summary>
public static class LogText
{
    public static string OneLine(string text)
    {
        var clean = true;
        foreach (var c in text)
            if (char.IsControl(c)) clean = false;
        if (clean) return text;

        var line = new System.Text.StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            switch (c)
            {
                case '\n': line.Append("\\n"); break;
                case '\r': line.Append("\\r"); break;
                case '\t': line.Append("\\t"); break;
                default:
                    if (char.IsControl(c)) line.Append($"\\u{(int)c:x4}");
                    else line.Append(c);
                    break;
            }
        }

        return line.ToString();
    }
}
