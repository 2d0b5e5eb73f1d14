/*
 * Draws a local HTML file as native text and buttons, using two regular expressions in place of a
 * parser. Load posts its work to the queue that the views share with the viewer, raises Started,
 * and then Loaded or Failed, except for mail links. A link's button calls Load again. The scroll
 * list exists from the start, but is put on screen by the first Show.
 */
using System.Net;
using System.Text.RegularExpressions;
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace Marrowfen.Sandbox;

/// <summary>Web views without a browser: they show the headings, paragraphs and links of a local page, and fetch nothing.</summary>
public sealed partial class SamplePageViewer : IPageViewer
{
    private const string UserAgent = "SamplePageView/1.0";
    private const float TextWidth = 940;

    public ReplyQueue Replies { get; } = new();

    public IPageView Create() => new PageView(Replies);

    /// <summary>
    /// The tags must be bare and in lower case: a paragraph with a class attribute is skipped, as
    /// is text outside these blocks. The lazy match ends at the first closing tag of the same name,
    /// so neighbouring paragraphs stay apart.
    /// </summary>
    [GeneratedRegex(@"<(h1|h2|p)>(.*?)</\1>", RegexOptions.Singleline)]
    private static partial Regex Blocks { get; }

    /// <summary>
    /// Matches only when the link is the whole block; a link inside a sentence is shown as plain
    /// text and loses its address.
    /// </summary>
    [GeneratedRegex("""^<a href="([^"]*)">(.*)</a>$""", RegexOptions.Singleline)]
    private static partial Regex Link { get; }

    /// <summary>
    /// Tags go before entities are decoded, so an escaped &amp;lt;b&amp;gt; stays visible as text
    /// and is not stripped as a tag.
    /// </summary>
    private static string PlainText(string html) =>
        WebUtility.HtmlDecode(Regex.Replace(Regex.Replace(html, "<[^>]*>", ""), @"\s+", " ")).Trim();

    private sealed class PageView(ReplyQueue replies) : IPageView
    {
        private readonly ScrollView _page = ScrollList(EmptyState(Icons.Globe, "This sample viewer shows only the game's own pages."));
        private Node? _view;

        public event Action<string>? Started, Loaded, Failed, MessageReceived;

        /// <summary>
        /// Only the first call places the view; later margins are ignored.
        /// </summary>
        public void Show(int left, int top, int right, int bottom) => _view ??=
            Overlay.Strip("PageView", Block(Palette.Paper).Blocking().Stretch(new Insets(left, top, right, bottom)).With(_page));

        public void Load(string url) => Reply(() =>
        {
            Started?.Invoke(url);
            // Text that is no absolute address leaves address null and so ends in Failed, while a
            // mailto address raises nothing after Started.
            if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.IsFile && File.Exists(address.LocalPath))
            {
                _page.Content.DestroyChildren();
                _page.Content.With(Blocks.Matches(File.ReadAllText(address.LocalPath)).Select(Piece));
                Loaded?.Invoke(url);
            }
            else if (address?.Scheme != Uri.UriSchemeMailto)
            {
                Failed?.Invoke($"Cannot load {url}.");
            }
        });

        /// <summary>Knows one script only: the one that asks for the user agent.</summary>
        public void RunScript(string script)
        {
            if (script.Contains("navigator.userAgent"))
                Reply(() => MessageReceived?.Invoke(UserAgent));
        }

        /// <summary>
        /// Before the first Show the list belongs to no view, so it is destroyed by itself.
        /// </summary>
        public void Dispose() => (_view ?? _page.Node).Destroy();

        private void Reply(Action answer) => replies.Post(() =>
        {
            // Checked as the reply runs, since the view may be disposed while it waits in the
            // queue.
            if (!_page.IsDestroyed)
                answer();
        });

        private Element Piece(Match block)
        {
            var (tag, html) = (block.Groups[1].Value, block.Groups[2].Value);
            // The address goes to Load as written, with no base to join it to, so a link to
            // "page.html" fails.
            if (Link.Match(html) is { Success: true } link)
                return Row(BlueButton(PlainText(html), () => Load(link.Groups[1].Value), Icons.Send).Size(520, 130));
            var text = tag == "p" ? Sentence(PlainText(html), 38) : Caption(PlainText(html), tag == "h1" ? 66 : 50);
            // A column of reading width, in the middle of a window of any shape.
            return Column(Column(text.Plain().MaxWidth(TextWidth).Align(Anchor.Left)).Align(Anchor.Left).Width(TextWidth))
                .Padding(new Insets(Top: tag == "p" ? 0 : 24));
        }
    }
}
