/*
 * Checks the legal pages shipped for each language against the English ones, and the parser that
 * turns their marked-up text into a title and blocks.
 */
using Velmora.Engine.Localization;
using Velmora.Services.Web;

namespace Velmora.Services.Tests.Web;

public sealed class PageTextTests
{
    public static TheoryData<string, int> Pages
    {
        get
        {
            var pages = new TheoryData<string, int>();
            // Each language number from 1 up to, but not including, Count adds two rows, one per
            // page.
            for (var language = 1; language < Language.Count; language++)
            {
                pages.Add(WebPages.TermsOfService, language);
                pages.Add(WebPages.PrivacyPolicy, language);
            }

            return pages;
        }
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void EveryLanguageHasThePageWholeAndInItsOwnWords(string page, int language)
    {
        var english = PageText.Shipped(page, Language.English);
        var own = PageText.Shipped(page, language);

        Assert.NotEqual(english.Title, own.Title);
        // Comparing the heading flags in order catches a missing, extra or misplaced block without
        // looking at the translated words.
        Assert.Equal(english.Blocks.Select(block => block.IsHeading), own.Blocks.Select(block => block.IsHeading));
        Assert.All(own.Blocks, block => Assert.NotEmpty(block.Text));
    }

    [Fact]
    public void APageReadsAsTitleHeadingsAndParagraphsWithItsLinesJoined()
    {
        // Mixes both kinds of line ending and a run of blank lines, which must not produce empty
        // blocks.
        var page = PageText.Parse("# Terms\r\n\r\n## One\n\nFirst line\nsecond line.\n\n\n\nNext.\n");
        Assert.Equal("Terms", page.Title);
        Assert.Equal([new PageBlock("One", true), new PageBlock("First line second line.", false), new PageBlock("Next.", false)], page.Blocks);
    }
}
