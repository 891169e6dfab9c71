using Velmora.Engine.Assets;
using Velmora.Engine.Localization;

namespace Velmora.Services.Web;

/// <summary>A page shipped in content/pages/: a "# " title, "## " headings and paragraphs between blank lines.</summary>
public sealed record PageText(string Title, IReadOnlyList<PageBlock> Blocks)
{
    /// <summary>The page in the language, else in English.</summary>
    /// <exception cref="FileNotFoundException">No such page is shipped.</exception>
    public static PageText Shipped(string page, int language)
    {
        var own = $"pages/{page}.{Language.Codes[language]}.txt";
        return Parse(Content.ReadText(Content.Exists(own) ? own : $"pages/{page}.en.txt"));
    }

    public static PageText Parse(string text)
    {
        var title = "";
        var blocks = new List<PageBlock>();
        foreach (var chunk in text.ReplaceLineEndings("\n").Split("\n\n", StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (chunk.StartsWith("# ", StringComparison.Ordinal))
                title = chunk[2..].Trim();
            else if (chunk.StartsWith("## ", StringComparison.Ordinal))
                blocks.Add(new PageBlock(chunk[3..].Trim(), IsHeading: true));
            else
                blocks.Add(new PageBlock(string.Join(' ', chunk.Split('\n', StringSplitOptions.TrimEntries)), IsHeading: false));
        }

        return new PageText(title, blocks);
    }
}

public sealed record PageBlock(string Text, bool IsHeading);
