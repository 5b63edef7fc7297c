namespace Marrowlane.Platform;

/// <summary>
/// What the backend draws this frame: sprite renderers, canvases and post-processing volumes
/// register here while enabled, so drawing never walks the whole object list.
/// </summary>
public sealed class GraphicsRegistry
{
    private static readonly Comparison<DrawOrderKey> KeyOrder = (a, b) => a.ComesAfter(b) ? 1 : b.ComesAfter(a) ? -1 : 0;

    private readonly World world;
    private readonly List<SpriteRenderer> renderers = [];
    private readonly List<Canvas> canvases = [];
    private readonly List<PostProcessVolume> volumes = [];
    private readonly Dictionary<SpriteRenderer, int> sequence = new(ReferenceEqualityComparer.Instance);
    private readonly List<SpriteRenderer> lastDrawOrder = [];
    private readonly List<DrawOrderKey> keys = [];
    private InterfaceInput? interfaceInput;
    private PixelFontMetrics? font;
    private int nextSequence;
    private int drawOrderStamp;

    internal GraphicsRegistry(World world)
    {
        this.world = world;
        Focus = new InterfaceFocus(world);
    }

    /// <summary>The sorting-layer table shared by every renderer of the world.</summary>
    public SortingLayers SortingLayers { get; } = new();

    /// <summary>
    /// The widths of the font labels are drawn in, which the game's content installs as the world
    /// is made (<see cref="SceneRegistry.SetUpWorlds"/>); a world without it cannot size a label by its text.
    /// </summary>
    public PixelFontMetrics Font
    {
        get => font ?? throw new InvalidOperationException("This world has no pixel font: the game's scenes install the one they draw with.");
        set => font = value;
    }

    /// <summary>The font labels are drawn in, or null before the content installs it.</summary>
    internal PixelFontMetrics? InstalledFont => font;

    /// <summary>Enabled sprite renderers, in the order they were enabled.</summary>
    public IReadOnlyList<SpriteRenderer> SpriteRenderers => renderers;

    /// <summary>Enabled canvases, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Enabled post-processing volumes, in the order they were enabled.</summary>
    public IReadOnlyList<PostProcessVolume> Volumes => volumes;

    /// <summary>The control the keys or a gamepad work.</summary>
    public InterfaceFocus Focus { get; }

    /// <summary>The pointer handling of the canvases; made when the first canvas is enabled.</summary>
    public InterfaceInput? InterfaceInput => interfaceInput;

    /// <summary>
    /// Fills <paramref name="into"/> with the visible sprite renderers back to front: by sorting
    /// layer, then order in layer, then from high on screen to low (lower y is drawn later, over
    /// what stands behind it), then the order they were enabled.
    /// </summary>
    public void GetDrawOrder(List<SpriteRenderer> into)
    {
        // From one frame to the next few renderers change places, so last frame's order, with the
        // newly visible ones after it, is nearly sorted already and an insertion sort finishes it
        // in about one pass. The keys are unique, so this is the one order any sort would give.
        var stamp = ++drawOrderStamp;
        foreach (var r in renderers)
        {
            if (r.IsVisible)
            {
                r.DrawOrderStamp = stamp;
            }
        }
        keys.Clear();
        foreach (var r in lastDrawOrder)
        {
            AddKey(r, stamp);
        }
        foreach (var r in renderers)
        {
            AddKey(r, stamp);
        }
        SortKeys();
        into.Clear();
        lastDrawOrder.Clear();
        foreach (var key in keys)
        {
            into.Add(key.Renderer);
            lastDrawOrder.Add(key.Renderer);
        }
    }

    /// <summary>Fills <paramref name="into"/> with the enabled canvases back to front by sorting order.</summary>
    public void GetCanvasOrder(List<Canvas> into)
    {
        into.Clear();
        into.AddRange(canvases);
        // Insertion sort: stable, so canvases of equal order keep the order they were enabled in.
        for (var i = 1; i < into.Count; i++)
        {
            var canvas = into[i];
            var j = i - 1;
            for (; j >= 0 && into[j].SortingOrder > canvas.SortingOrder; j--)
            {
                into[j + 1] = into[j];
            }
            into[j + 1] = canvas;
        }
    }

    internal void Register(SpriteRenderer renderer)
    {
        renderers.Add(renderer);
        sequence[renderer] = nextSequence++;
    }

    internal void Unregister(SpriteRenderer renderer)
    {
        renderers.Remove(renderer);
        sequence.Remove(renderer);
    }

    internal void Register(Canvas canvas)
    {
        canvases.Add(canvas);
        if (interfaceInput is null)
        {
            interfaceInput = new InterfaceInput(world);
            world.AddInputConsumer(interfaceInput);
        }
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Register(PostProcessVolume volume) => volumes.Add(volume);

    internal void Unregister(PostProcessVolume volume) => volumes.Remove(volume);

    // Takes the renderer once: a visible one carries this call's stamp until its key is taken.
    private void AddKey(SpriteRenderer r, int stamp)
    {
        if (r.DrawOrderStamp == stamp)
        {
            r.DrawOrderStamp = -stamp;
            keys.Add(new DrawOrderKey(SortingLayers.IndexOf(r.SortingLayer), r.SortingOrder, r.Transform.Position.Y, sequence[r], r));
        }
    }

    private void SortKeys()
    {
        // A shuffled list (a scene just built) would make insertion sort quadratic; past a few
        // shifts per renderer a general sort takes over.
        var budget = 8 * keys.Count;
        for (var i = 1; i < keys.Count; i++)
        {
            var key = keys[i];
            var j = i - 1;
            for (; j >= 0 && keys[j].ComesAfter(key); j--)
            {
                keys[j + 1] = keys[j];
                if (--budget < 0)
                {
                    keys[j] = key;
                    keys.Sort(KeyOrder);
                    return;
                }
            }
            keys[j + 1] = key;
        }
    }
}
