namespace Marrowlane.Platform;

/// <summary>
/// What the backend draws this frame: sprite renderers, canvases and post-processing volumes
/// register here while enabled, so drawing never walks the whole object list.
/// </summary>
public sealed class GraphicsRegistry
{
    private readonly World world;
    private readonly List<SpriteRenderer> renderers = [];
    private readonly List<Canvas> canvases = [];
    private readonly List<PostProcessVolume> volumes = [];
    private readonly Dictionary<SpriteRenderer, int> sequence = new(ReferenceEqualityComparer.Instance);
    private readonly Comparison<SpriteRenderer> drawOrder;
    private InterfaceInput? interfaceInput;
    private int nextSequence;

    internal GraphicsRegistry(World world)
    {
        this.world = world;
        drawOrder = CompareDrawOrder;
    }

    /// <summary>The sorting-layer table shared by every renderer of the world.</summary>
    public SortingLayers SortingLayers { get; } = new();

    /// <summary>Enabled sprite renderers, in the order they were enabled.</summary>
    public IReadOnlyList<SpriteRenderer> SpriteRenderers => renderers;

    /// <summary>Enabled canvases, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Enabled post-processing volumes, in the order they were enabled.</summary>
    public IReadOnlyList<PostProcessVolume> Volumes => volumes;

    /// <summary>The pointer handling of the canvases; made when the first canvas is enabled.</summary>
    public InterfaceInput? InterfaceInput => interfaceInput;

    /// <summary>
    /// Fills <paramref name="into"/> with the visible sprite renderers back to front: by sorting
    /// layer, then order in layer, then from high on screen to low (lower y is drawn later, over
    /// what stands behind it), then the order they were enabled.
    /// </summary>
    public void GetDrawOrder(List<SpriteRenderer> into)
    {
        into.Clear();
        foreach (var r in renderers)
        {
            if (r.IsVisible)
            {
                into.Add(r);
            }
        }
        into.Sort(drawOrder);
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

    private int CompareDrawOrder(SpriteRenderer a, SpriteRenderer b)
    {
        var byLayer = SortingLayers.IndexOf(a.SortingLayer).CompareTo(SortingLayers.IndexOf(b.SortingLayer));
        if (byLayer != 0)
        {
            return byLayer;
        }
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        if (byOrder != 0)
        {
            return byOrder;
        }
        var byHeight = b.Transform.Position.Y.CompareTo(a.Transform.Position.Y);
        return byHeight != 0 ? byHeight : sequence[a].CompareTo(sequence[b]);
    }
}
