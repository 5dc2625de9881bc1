/*
 * Builds one map window that serves as both the small minimap and the full-screen map. AddTo lays
 * out the picture, icon layer, compass strip, player arrow and rims, then hands them to a single
 * kx_MiniMap along with the small and the full size. The controls of the full form are built
 * before that component exists, so their clicks look it up through Map when pressed. BuildIcon is
 * the recipe for each item icon and reaches the component as its ItemTemplate.
 */
namespace Orvek.Content;

/// <summary>Builds the minimap with its compass, and the controls of its full-screen form.</summary>
public static class MinimapDisplay
{
    private const float FullSize = 640;
    private const float SideWidth = 240;
    private const float IconSize = 16;
    /// <summary>
    /// Shared by the dark band and the letters over it, so that both cover the same strip of the
    /// window.
    /// </summary>
    private const float CompassHeight = 20;

    /// <summary>Near the dimmed ground that a map's picture has round its walls.</summary>
    private static readonly Color Beyond = Color.Hex(0x30363D);

    /// <summary>
    /// Two half circles of radius 11 run from x = 1 to x = 23 and back, which closes a disc round
    /// (12, 12). One arc alone could not do it, as an arc that ends where it starts draws nothing.
    /// </summary>
    public static readonly VectorIcon Dot = new("", "M1 12a11 11 0 1 0 22 0a11 11 0 1 0 -22 0z");

    /// <summary>
    /// Keys are pairs of time and value: the opacity falls from 1 to 0 within one second, so a hit
    /// flashes at once and then dies away.
    /// </summary>
    private static readonly MotionGraph HitMotion = MotionGraph.Of(
        new Clip("HitEffect", 1).Vary(Clip.Self, WidgetClips.Opacity, (0, 1), (1, 0))
    );

    /// <summary>
    /// The clips take their names from the members of ItemEffect, so a renamed member carries its
    /// clip along. Both loops end on the value they start from, 1, so they repeat without a jump.
    /// </summary>
    private static readonly MotionGraph IconMotion = MotionGraph.Of(
        new Clip(nameof(ItemEffect.None), 0),
        new Clip(nameof(ItemEffect.Pulsing), 0.8f, loops: true).Vary(
            Clip.Self,
            WidgetClips.Scale,
            (0, 1),
            (0.4f, 0.7f),
            (0.8f, 1)
        ),
        new Clip(nameof(ItemEffect.Fade), 1.4f, loops: true).Vary(
            Clip.Self,
            WidgetClips.Opacity,
            (0, 1),
            (0.7f, 0.65f),
            (1.4f, 1)
        )
    );

    private static readonly Template Item = Kit.Piece("Minimap icon", BuildIcon);

    /// <summary>
    /// Null while there is no minimap, in which case the buttons that go through it do nothing.
    /// </summary>
    private static kx_MiniMap? Map => kx_MiniMap.Instance;

    public static void AddTo(MatchParts match)
    {
        var (layer, area) = (match.Frame.Minimap, match.Map.MinimapArea);
        var surround = Surround(layer, match.Map);

        var window = layer.Box(Beyond, Theme.Radius).Called("Minimap").With(it => it.Clips = true);
        window.Sized(MatchFrame.MinimapSize, MatchFrame.MinimapSize).At(Anchor.TopLeft, Theme.Margin, Theme.Margin);
        // The picture is as many units wide and high as the area measures, and the same area goes
        // to the map as WorldSpace. What reaches past the window is cut off by its Clips.
        var plane = window.Picture(match.Map.Minimap).Sized(area.Width, area.Height).Floating(Anchor.Centre);
        var band = window.Box(Theme.Plate, radius: 0).Tall(CompassHeight).Floating(Anchor.TopEdge);
        var icons = window.Stack().Called("Items").Floating(Anchor.Fill);
        var letters = window.Stack().Called("Compass").Tall(CompassHeight).Floating(Anchor.TopEdge);
        var arrow = window.Stack().Called("Arrow").Sized(22, 22).Floating(Anchor.Centre);
        var halo = arrow
            .Dot(Theme.Background with { A = 0.55f }, 34)
            .Floating(Anchor.Centre)
            .Entering(WidgetClips.Pulse);
        (halo.Border, halo.BorderWidth) = (Theme.Accent, 2);
        // The larger, dark arrowhead lies under the smaller, coloured one and shows as an edge of
        // about (22 - 16) / 2 = 3 units, which keeps the arrow readable on any ground.
        arrow.Icon(Icons.Arrowhead, 22).Tinted(Theme.Background).At(Anchor.Centre);
        arrow.Icon(Icons.Arrowhead, 16).Tinted(Theme.Accent).At(Anchor.Centre);
        Rim(window, Theme.Text with { A = 0.55f }, 2);
        // Starts at opacity 0, so the red rim stays unseen until the HitEffect clip is played on
        // it.
        var hit = Rim(window, Theme.Danger, 5).With(it => it.Opacity = 0);

        // The mask helper gets two sets of parts: band and letters belong to the small form,
        // surround and halo to the full one. A new widget that suits just one form has to join its
        // set. The greatest height follows the map, at half the area's width.
        var map = layer.Entity.Add(
            new kx_MiniMap
            {
                MMUIRoot = window,
                MapPlane = plane,
                MapTexture = match.Map.Minimap,
                WorldSpace = area,
                PlayerIcon = arrow,
                IconRoot = icons,
                ItemTemplate = Item,
                MaskHelper = layer.Entity.Add(
                    new kx_MaskHelper { MiniMapParts = [band, letters], WorldMapParts = [surround, halo] }
                ),
                HitEffectAnimator = hit.Entity.Add(new ClipPlayer(HitMotion)),
                MiniMapSize = MatchFrame.MinimapSize,
                FullMapSize = FullSize,
                maxHeight = area.Width / 2,
            }
        );
        window.Entity.Add(new kx_MiniMapDragArea { MiniMap = map });
        window.Entity.Add(new kx_TouchBloquer());
        // At 1.2 units per degree a quarter turn is 108 units. The letters are all made at the
        // centre, and nothing here spreads them out, so their places are up to this component.
        letters.Entity.Add(
            new kx_MMCompass
            {
                MiniMap = map,
                North = Letter("N").Tinted(Theme.Accent),
                East = Letter("E"),
                South = Letter("S"),
                West = Letter("W"),
                UnitsPerDegree = 1.2f,
            }
        );

        Label Letter(string text) =>
            letters.LiteralText(text).Font(Theme.SmallText, Weight.Bold).Shadowed().Floating(Anchor.Centre);
    }

    /// <summary>What lies round the full map: the map's name, the controls and what they do.</summary>
    private static Panel Surround(Widget layer, MapPlan plan)
    {
        var scrim = layer.Scrim().Called("Full map");
        scrim.Entering(WidgetClips.FadeIn).Entity.Add(new kx_TouchBloquer());
        // Distance from the middle of the screen to the middle of a side column: half the map,
        // 320, and half the column, 120, make 440, plus the margin between them. The two columns
        // use it with opposite signs.
        var beside = (FullSize + SideWidth) / 2 + Theme.Margin;

        var about = scrim.Column(Theme.Gap).Sized(SideWidth, FullSize).At(Anchor.Centre, x: -beside);
        about.Title(Words.Literal(plan.Title)).Wrapped();
        about.Note("minimap.keys").ShownWhile(static () => !kx_UtilityHelper.isMobile);
        about.Note("minimap.fingers").ShownWhile(static () => kx_UtilityHelper.isMobile);

        var controls = scrim.Column(Theme.Gap).Sized(SideWidth, FullSize).At(Anchor.Centre, x: beside);
        Control("Close map", Icons.Close, static () => Map?.ToggleSize()).OnKey(Key.Escape);
        controls.Spacer();
        // Zoom works by height: going down shows less ground at a larger scale, so zooming in
        // passes up as false.
        Control("Zoom in", Icons.Plus, static () => Map?.ChangeHeight(up: false));
        Control("Zoom out", Icons.Minus, static () => Map?.ChangeHeight(up: true));
        Control("Find me", Icons.Aim, static () => Map?.GoToTarget());
        return scrim;

        Button Control(string name, Texture icon, Action click) =>
            controls.IconButton(name, icon, click).Sized(48, 48).Aligned(Align.Start).InPlay();
    }

    private static Panel Rim(Widget window, Color color, float width) =>
        window
            .Box(Color.Clear, Theme.Radius)
            .Floating(Anchor.Fill)
            .With(it => (it.Border, it.BorderWidth) = (color, width));

    /// <summary>
    /// Everything is centred on a root of 16 units. The badge measures 22 and so stands out 3 units
    /// round the picture, and the circle of 48 is clear until something colours it.
    /// </summary>
    private static void BuildIcon(Widget root)
    {
        root.Sized(IconSize, IconSize).Floating(Anchor.Centre);
        var circle = root.Dot(Color.Clear, 48).Floating(Anchor.Centre);
        var badge = root.BareButton("Badge").Sized(IconSize + 6, IconSize + 6).Floating(Anchor.Centre).InPlay();
        (badge.Fill, badge.Radius) = (Theme.Background, IconSize);
        var picture = badge.Icon(Dot, IconSize);
        // The clip player sits on the picture's own entity, so pulsing and fading touch the
        // picture alone and leave badge and text steady.
        var icon = root.Entity.Add(
            new kx_IconItem
            {
                m_CanvasGroup = root,
                Badge = badge,
                TargetGrapihc = picture,
                CircleAreaRect = circle,
                InfoText = root.Text().Font(14, Weight.Bold).Shadowed().PlayerWritten().Floating(Anchor.Centre, y: 20),
                Anim = picture.Entity.Add(new ClipPlayer(IconMotion)),
            }
        );
        badge.Clicked += icon.InfoItem;
    }
}
