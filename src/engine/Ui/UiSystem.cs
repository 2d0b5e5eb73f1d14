using System.Runtime.InteropServices;

namespace Marrowfen.Engine;

/// <summary>Keeps the UI laid out and drawn, working only when something has changed.</summary>
internal sealed class UiSystem : EngineSystem
{
    // Far more than any screen needs; reached only when two layouts keep undoing each other.
    private const int MaxLayoutSteps = 200_000;

    private readonly Queue<LayoutComponent> _unsettled = new();
    private readonly List<VisibleItem> _visible = [];
    private readonly UiPainter _painter = new();
    private bool _visibleIsStale;
    private bool _quadsAreStale;
    private bool _layingOut;

    public static UiSystem Current => Runtime.System<UiSystem>();

    /// <summary>Counts the layout work done so far.</summary>
    public int LayoutSteps { get; private set; }

    public List<VisibleItem> Visible
    {
        get
        {
            UpdateLayout();
            if (_visibleIsStale)
                VisibleItems.Collect(Runtime.System<SceneSystem>().Top, _visible);
            _visibleIsStale = false;
            return _visible;
        }
    }

    protected internal override Phase Phase => Phase.Layout;

    public void RequestRedraw() => _visibleIsStale = _quadsAreStale = true;

    public void RequestLayout(RectNode node)
    {
        RequestRedraw();
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is LayoutComponent { IsActiveAndEnabled: true, IsQueued: false } layout)
            {
                layout.IsQueued = true;
                _unsettled.Enqueue(layout);
            }
        }
    }

    /// <summary>A size that changes wakes the layouts next to it in the hierarchy; this runs until none is left awake.</summary>
    public void UpdateLayout()
    {
        if (_layingOut)
            return;
        _layingOut = true;
        for (var steps = 0; _unsettled.TryDequeue(out var layout); steps++)
        {
            layout.IsQueued = false;
            LayoutSteps++;
            if (steps == MaxLayoutSteps)
                Log.Exception(new InvalidOperationException($"The layout of {layout} does not settle."));
            else if (steps < MaxLayoutSteps && layout.IsActiveAndEnabled)
                Guard.Run(layout, static layout => layout.Arrange());
        }

        _layingOut = false;
    }

    public void OnScreenChanged()
    {
        RequestRedraw();
        foreach (var node in Runtime.System<SceneSystem>().Top.Descendants())
        {
            if (node is RectNode { Parent: not RectNode } outermost)
                outermost.Refresh();
        }
    }

    protected internal override void Step() => UpdateLayout();

    protected internal override void Draw(DrawList list)
    {
        var visible = Visible;
        if (!_quadsAreStale)
            return;
        _quadsAreStale = false;

        _painter.Quads.Clear();
        var behindWorld = 0;
        foreach (var item in visible)
        {
            _painter.Paint(item);
            if (item.Look.SortOrder < 0)
                behindWorld = _painter.Quads.Count;
        }

        // Something hidden may have asked for this; the window need not know.
        if (behindWorld == list.UiBehindWorld && CollectionsMarshal.AsSpan(_painter.Quads).SequenceEqual(CollectionsMarshal.AsSpan(list.Ui)))
            return;
        (list.Ui, _painter.Quads) = (_painter.Quads, list.Ui);
        list.UiBehindWorld = behindWorld;
        list.UiVersion++;
    }
}
