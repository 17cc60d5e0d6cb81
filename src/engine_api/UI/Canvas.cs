using System.Numerics;

namespace Buildtown.Engine.UI;

/// <summary>
/// A surface of screen controls drawn over the 3D view. A canvas that lies in no other canvas is laid out at the
/// reference size of <see cref="ReferenceWidth"/> by <see cref="ReferenceHeight"/> units and scaled to the screen,
/// so that the whole reference area is always visible: its transform is placed at the screen's centre and scaled
/// by <see cref="ScaleFactor"/>. Canvases draw in rising <see cref="SortingOrder"/> (equal orders in the order the
/// canvases were made), each in the drawing order of its hierarchy: a later child is drawn above an earlier one.
/// A disabled canvas is neither drawn nor hit; a canvas inside another only hides or shows its part.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The width of the layout at which screen controls are designed, in canvas units.</summary>
    public const int ReferenceWidth = 1280;

    /// <summary>The height of the layout at which screen controls are designed, in canvas units.</summary>
    public const int ReferenceHeight = 720;

    // Background scene loads make canvases on a worker thread while the main thread walks the ones shown: the
    // array is replaced whole under the gate, so a walk never sees it change.
    private static readonly object Gate = new();
    private static Canvas[] _registered = Array.Empty<Canvas>();
    private static int _nextSerial;

    /// <summary>The order among canvases: a higher order is drawn above and hit first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Pixels per canvas unit: the largest scale at which the reference layout fits the screen.</summary>
    public static float ScaleFactor => MathF.Min(Screen.Width / (float)ReferenceWidth, Screen.Height / (float)ReferenceHeight);

    /// <summary>The size of a top-level canvas in canvas units: at least the reference size, larger along the side
    /// where the screen's shape differs from the reference.</summary>
    public static Vector2 CanvasSize => new(Screen.Width / ScaleFactor, Screen.Height / ScaleFactor);

    /// <summary>Whether this canvas lies in no other canvas (and so is placed on the screen itself).</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    internal int Serial { get; private set; }

    /// <summary>The rectangle of a top-level canvas in its own local space: the canvas size about its centre.</summary>
    internal static System.Drawing.RectangleF RootLocalRect
    {
        get
        {
            var size = CanvasSize;
            return new System.Drawing.RectangleF(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        }
    }

    /// <summary>The top-level canvases of the loaded scenes, in drawing order (lowest sorting order first). Filled
    /// into <paramref name="into"/>, which is cleared first.</summary>
    internal static void CollectRootCanvases(List<Canvas> into)
    {
        into.Clear();
        foreach (var canvas in Volatile.Read(ref _registered))
        {
            if (!canvas.SceneObject.IsLive || !canvas.IsRootCanvas) continue;
            var index = into.Count;
            while (index > 0 && Precedes(canvas, into[index - 1])) index--;
            into.Insert(index, canvas);
        }
    }

    /// <summary>Forgets every canvas made in the run before, those of scenes that were never loaded included.</summary>
    internal static void Reset()
    {
        lock (Gate)
        {
            Volatile.Write(ref _registered, Array.Empty<Canvas>());
            _nextSerial = 0;
        }
    }

    /// <summary>Puts a top-level canvas at the centre of the screen and scales it to it.</summary>
    internal void PlaceOnScreen()
    {
        var scale = ScaleFactor;
        var center = new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);
        if (Transform.Position != center) Transform.Position = center;
        var scaleVector = new Vector3(scale, scale, 1f);
        if (Transform.LocalScale != scaleVector) Transform.LocalScale = scaleVector;
        if (Transform.LocalRotation != Quaternion.Identity) Transform.LocalRotation = Quaternion.Identity;
    }

    /// <inheritdoc />
    protected internal override void CopyFrom(Component source, ReferenceMap references) =>
        SortingOrder = ((Canvas)source).SortingOrder;

    internal override void OnAttached()
    {
        lock (Gate)
        {
            Serial = _nextSerial++;
            Volatile.Write(ref _registered, [.. _registered, this]);
        }
        if (IsRootCanvas) PlaceOnScreen();
    }

    internal override void OnDetached()
    {
        lock (Gate) Volatile.Write(ref _registered, Array.FindAll(_registered, c => c != this));
    }

    private static bool Precedes(Canvas a, Canvas b) =>
        a.SortingOrder < b.SortingOrder || (a.SortingOrder == b.SortingOrder && a.Serial < b.Serial);
}
