namespace Pastorio.World.Map;

/// <summary>
/// The stand-in look of a landmark: a round badge in the landmark's colour with a white mark of its
/// kind, on a shadow, and its name from the texts under it. Drawn in world units from the object's origin;
/// the name is looked up and measured once.
/// </summary>
public sealed class LandmarkRenderer : Renderer
{
    /// <summary>The badge's radius and the name's size, in world units.</summary>
    public const float Radius = 1.1f;
    public const float LabelSize = 0.45f;

    /// <summary>The texts of the landmarks' names: this key, the kind as the type.</summary>
    public const int NameKey = 4203;

    private string? _label;
    private float _labelWidth = -1f;

    public eSubMenuType Kind { get; set; }

    public override Rect Bounds
    {
        get
        {
            var o = Transform.Position;
            return new Rect(o.X - 2.5f * Radius, o.Y - Radius - 1f, 5f * Radius, 2f * Radius + 1.2f);
        }
    }

    public static Color ColorOf(eSubMenuType kind) => kind switch
    {
        eSubMenuType.WorldMap => Color.FromBytes(70, 130, 210),
        eSubMenuType.Flamingo => Color.FromBytes(240, 120, 170),
        eSubMenuType.TradeShip => Color.FromBytes(160, 100, 50),
        eSubMenuType.TurtleHead => Color.FromBytes(90, 140, 70),
        _ => Color.FromBytes(240, 110, 90),
    };

    protected override void Draw(IRenderBackend backend)
    {
        var o = Transform.Position;
        var c = new Vector2(o.X, o.Y);
        var color = ColorOf(Kind);
        backend.FillEllipse(c - new Vector2(0f, Radius * 0.9f), new Vector2(Radius * 1.1f, Radius * 0.35f), Color.Black.WithAlpha(0.25f));
        backend.FillEllipse(c, new Vector2(Radius, Radius), Color.White);
        backend.FillEllipse(c, new Vector2(Radius * 0.88f, Radius * 0.88f), color);
        DrawMark(backend, c, Radius * 0.5f);
        DrawLabel(backend, c - new Vector2(0f, Radius + 0.15f));
    }

    /// <summary>A plane's cross for the airfield, a bird's neck for the flamingo, a sail for the ship, a head for the turtle, a coral branch for the office.</summary>
    private void DrawMark(IRenderBackend backend, Vector2 c, float r)
    {
        var white = Color.White;
        switch (Kind)
        {
            case eSubMenuType.WorldMap:
                backend.FillEllipse(c, new Vector2(r * 0.25f, r), white);
                backend.FillEllipse(c + new Vector2(0f, r * 0.2f), new Vector2(r, r * 0.22f), white);
                backend.FillEllipse(c - new Vector2(0f, r * 0.75f), new Vector2(r * 0.45f, r * 0.15f), white);
                break;
            case eSubMenuType.Flamingo:
                backend.FillEllipse(c - new Vector2(0f, r * 0.3f), new Vector2(r * 0.7f, r * 0.45f), white);
                backend.FillEllipse(c + new Vector2(r * 0.35f, r * 0.35f), new Vector2(r * 0.12f, r * 0.5f), white);
                backend.FillEllipse(c + new Vector2(r * 0.35f, r * 0.85f), new Vector2(r * 0.22f, r * 0.18f), white);
                break;
            case eSubMenuType.TradeShip:
            {
                Span<Vector2> sail = stackalloc Vector2[3];
                sail[0] = c + new Vector2(-r * 0.1f, r);
                sail[1] = c + new Vector2(-r * 0.1f, -r * 0.3f);
                sail[2] = c + new Vector2(r * 0.75f, -r * 0.3f);
                backend.FillPolygon(sail, white);
                backend.FillEllipse(c - new Vector2(0f, r * 0.6f), new Vector2(r, r * 0.25f), white);
                break;
            }
            case eSubMenuType.TurtleHead:
                backend.FillEllipse(c, new Vector2(r * 0.75f, r * 0.6f), white);
                backend.FillEllipse(c + new Vector2(r * 0.3f, r * 0.15f), new Vector2(r * 0.12f, r * 0.12f), Color.Black);
                break;
            default:
                backend.FillEllipse(c - new Vector2(0f, r * 0.2f), new Vector2(r * 0.18f, r * 0.8f), white);
                backend.FillEllipse(c + new Vector2(-r * 0.45f, r * 0.25f), new Vector2(r * 0.15f, r * 0.5f), white);
                backend.FillEllipse(c + new Vector2(r * 0.45f, r * 0.35f), new Vector2(r * 0.15f, r * 0.45f), white);
                break;
        }
    }

    /// <summary>The landmark's name, centred under the badge; nothing while the texts have none.</summary>
    private void DrawLabel(IRenderBackend backend, Vector2 top)
    {
        if (_labelWidth < 0f)
        {
            var name = TextData.GetText(eTextCategory.Info, NameKey, (int)Kind);
            _label = string.IsNullOrWhiteSpace(name) ? null : name;
            _labelWidth = _label is null ? 0f : backend.TextMeasurer.MeasureWidth(_label, null, LabelSize);
        }
        if (_label is null) return;
        var topLeft = top - new Vector2(_labelWidth / 2f, 0f);
        Span<Vector2> plate = stackalloc Vector2[4];
        plate[0] = topLeft + new Vector2(-0.15f, 0.1f);
        plate[1] = topLeft + new Vector2(_labelWidth + 0.15f, 0.1f);
        plate[2] = topLeft + new Vector2(_labelWidth + 0.15f, -LabelSize - 0.1f);
        plate[3] = topLeft + new Vector2(-0.15f, -LabelSize - 0.1f);
        backend.FillPolygon(plate, Color.White.WithAlpha(0.8f));
        backend.DrawText(_label, null, LabelSize, topLeft, Color.Black);
    }
}
