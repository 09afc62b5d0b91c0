/*
 * Checks where interface rectangles end up on screen, from plain anchors and pivots to groups,
 * grids and fitters. A typical test fixes the screen size, builds elements under a canvas designed
 * for 1920 × 1080, steps the host so the layout pass runs, and compares ScreenRect or Size with
 * sums worked out by hand. Screen y grows upwards, so content hanging from the top is written as
 * 1080 minus a distance. The screen size is static state, which is why Dispose resets it after
 * ending the host.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Tests.Engine.Interface;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because Screen is
/// shared by the whole process.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class LayoutTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        Screen.Reset();
    }

    /// <summary>
    /// On a 1920 × 1080 screen the scale is 1, so canvas units and pixels agree and the expected
    /// numbers below need no factor. The match of 0.5 weighs width and height equally on other
    /// screens.
    /// </summary>
    private static Canvas MakeCanvas() => InterfaceFactory.CreateScreenCanvas("Canvas", new Vector2(1920f, 1080f), match: 0.5f);

    /// <summary>
    /// Compares the four numbers within a tolerance, since scaled float sums need not be exact. A
    /// NaN fails too, because any comparison with it is false.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance
            && MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance,
            $"expected {expected}, was {actual}");
    }

    /// <summary>
    /// Compares two routes to the same four points: the corners computed from the transform and the
    /// corners the image was drawn with. Only x and y count. Running several frames on the same
    /// objects shows whether drawn corners kept from an earlier frame go stale.
    /// </summary>
    [Fact]
    public void TurnedAndScaledElementsDrawWhereTheirTransformsPutThemFrameAfterFrame()
    {
        Screen.SetSize(1920, 1080);
        Canvas canvas = MakeCanvas();
        RectTransform panel = InterfaceFactory.CreateRect(canvas.Transform, "Panel");
        panel.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 300f));
        Image icon = InterfaceFactory.CreateImage(panel.Transform, "Icon", Color.White);
        icon.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-40f, -30f), new Vector2(60f, 40f));
        Span<Vector3> corners = stackalloc Vector3[4];
        for (int frame = 0; frame < 6; frame++)
        {
            // Each frame something else moves: the panel, then the icon's turn, then its scale, then nothing.
            if (frame == 1) panel.AnchoredPosition = new Vector2(120f, -80f);
            // From here the icon changes itself; in frames 1 and 4 only its parent does, and the
            // icon's corners must still follow. Frame 0 is the untouched start and frame 5 repeats
            // frame 4 with nothing changed.
            if (frame == 2) icon.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
            if (frame == 3) icon.Transform.LocalScale = new Vector3(1.5f, 0.5f, 1f);
            if (frame == 4) panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            _host.Step();
            // Read after the step, so both sides describe the state the frame was drawn from.
            icon.RectTransform.GetWorldCorners(corners);
            for (int i = 0; i < 4; i++)
                Assert.True(Vector2.Distance(new Vector2(corners[i].X, corners[i].Y), icon.ScreenCorners[i]) < 0.01f,
                    $"frame {frame}, corner {i}: drawn at {icon.ScreenCorners[i]}, the transform says {corners[i]}");
        }
    }

    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 2f / 3f)]
    [InlineData(2560, 1080, 1.1547005f)] // twice as wide relative to height: the half-and-half blend
    public void AnchorsAndPivotsFollowTheScaledScreen(int width, int height, float scale)
    {
        // With an even match the scale is the square root of the two ratios multiplied: 2560 /
        // 1920 × 1080 / 1080 = 1.3333, whose root is 1.1547. At 1280 × 720 both ratios are 2/3, so
        // the blend is 2/3 as well.
        Screen.SetSize(width, height);
        Canvas canvas = MakeCanvas();
        RectTransform corner = InterfaceFactory.CreateRect(canvas.Transform, "Corner");
        // No pivot is given, and the expected rectangle shows the anchor serving as one: the upper
        // right corner sits 20 units in from the screen's, so the left edge is 20 + 200 = 220
        // units from the right.
        corner.Place(new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(200f, 100f));
        RectTransform centred = InterfaceFactory.CreateRect(canvas.Transform, "Centred");
        // The pivot is the middle of the bottom edge, so the rectangle is centred across but rises
        // from 50 units above the middle of the screen.
        centred.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 50f), new Vector2(300f, 80f), pivot: new Vector2(0.5f, 0f));
        RectTransform stretched = InterfaceFactory.CreateRect(canvas.Transform, "Stretched");
        // Stretching fixes margins instead of a size. The width is the screen's less 10 + 30 units
        // and the height less 20 + 40, each margin scaled.
        stretched.Stretch(left: 10f, bottom: 20f, right: 30f, top: 40f);

        _host.Step();

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        AssertRect(new Rect(width - 220f * scale, height - 120f * scale, 200f * scale, 100f * scale), corner.ScreenRect);
        AssertRect(new Rect(width / 2f - 150f * scale, height / 2f + 50f * scale, 300f * scale, 80f * scale), centred.ScreenRect);
        AssertRect(new Rect(10f * scale, 20f * scale, width - 40f * scale, height - 60f * scale), stretched.ScreenRect);
        // The transform follows the pivot, in screen pixels.
        Assert.Equal(width - 20f * scale, corner.Transform.Position.X, 1);
        Assert.Equal(height / 2f + 50f * scale, centred.Position.Y, 1);
    }

    [Fact]
    public void AnObjectsRectangleIsItsOwnInACopyAndAReplacedOneIsFoundOnceTheOldIsGone()
    {
        Canvas canvas = MakeCanvas();
        RectTransform panel = InterfaceFactory.CreateRect(canvas.Transform, "Panel");
        // GetRectTransform has to agree with the component really on the object. A copy must
        // answer with its own rectangle and not the source's.
        Assert.Same(panel, panel.GameObject.GetRectTransform());
        var copy = Ferrowind.Engine.Objects.GameObject.Instantiate(panel.GameObject, canvas.Transform);
        Assert.NotSame(panel, copy.GetRectTransform());
        Assert.Same(copy.GetComponent<RectTransform>(), copy.GetRectTransform());

        var plain = new Ferrowind.Engine.Objects.GameObject("Plain");
        // The lookup is asked while nothing is there, so an empty answer must not stick once a
        // component is added.
        Assert.Null(plain.GetRectTransform());
        RectTransform first = plain.AddComponent<RectTransform>();
        // DestroyImmediate acts without waiting for a frame, so the next lookup must already
        // return null and the one after must find the replacement.
        Ferrowind.Engine.Objects.EngineObject.DestroyImmediate(first);
        Assert.Null(plain.GetRectTransform());
        RectTransform second = plain.AddComponent<RectTransform>();
        Assert.Same(second, plain.GetRectTransform());
    }

    [Fact]
    public void NestedAnchorsTakeTheParentsRectangleAndSizeKeepsAnchors()
    {
        Screen.SetSize(1920, 1080);
        Canvas canvas = MakeCanvas();
        RectTransform panel = InterfaceFactory.CreateRect(canvas.Transform, "Panel");
        panel.Place(Vector2.Zero, new Vector2(100f, 100f), new Vector2(400f, 200f));
        RectTransform half = InterfaceFactory.CreateRect(panel.Transform, "Right half");
        // The anchors span the right half of the panel over its full height: 0.5 × 400 = 200 wide
        // and 200 high. With a zero SizeDelta the size equals that span.
        half.AnchorMin = new Vector2(0.5f, 0f);
        half.AnchorMax = Vector2.One;
        half.SizeDelta = Vector2.Zero;

        // Size is read before any step, so it has to be worked out from anchors and parent on
        // demand.
        Assert.Equal(new Vector2(200f, 200f), half.Size);
        // Keeping the anchors means the difference goes into SizeDelta: 150 wanted less 200
        // spanned gives -50. The rectangle shrinks about its central pivot at x = 100 + 0.75 × 400
        // = 400, so its left edge lands at 400 - 75 = 325.
        half.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 150f);
        Assert.Equal(-50f, half.SizeDelta.X);
        _host.Step();

        AssertRect(new Rect(325f, 100f, 150f, 200f), half.ScreenRect);
    }

    // Many siblings placed with their parent's matrix and rectangle worked out once land where the plain setter puts
    // them, to the bit: under a turned, scaled, off-centre panel, with anchors and pivots of every kind.
    [Fact]
    public void SiblingsPlacedWithTheirParentsPlacementWorkedOutOnceLandWhereThePositionSetterPutsThem()
    {
        Screen.SetSize(1920, 1080);
        Canvas canvas = MakeCanvas();
        RectTransform panel = InterfaceFactory.CreateRect(canvas.Transform, "Panel");
        panel.Place(new Vector2(0.25f, 0.75f), new Vector2(-31.5f, 12.25f), new Vector2(400f, 200f), new Vector2(0.3f, 0.8f));
        panel.Transform.LocalRotation = Quaternions.Euler(0f, 0f, 17f);
        panel.Transform.LocalScale = new Vector3(1.5f, 0.75f, 1f);
        _host.Step();
        // A fixed corner, a fixed centre, a stretched span and a corner with the pivot on another
        // side. The stretched child is 0.8 × 400 + 40 = 360 wide, so its anchor reference depends
        // on the parent's rectangle and its own pivot.
        var anchors = new (Vector2 Min, Vector2 Max, Vector2 Pivot)[]
        {
            (Vector2.Zero, Vector2.Zero, Vector2.Zero),
            (new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f)),
            (new(0.1f, 0.2f), new(0.9f, 0.6f), new(0.25f, 1f)),
            (Vector2.One, Vector2.One, new(1f, 0f)),
        };
        var points = new[] { new Vector3(960f, 540f, 0f), new Vector3(-10000f, -10000f, 0f), new Vector3(123.456f, 987.654f, 3f), new Vector3(0.1f, -0.3f, 0f) };
        // Both values are taken once and reused for all sixteen pairs. That holds only while the
        // panel itself neither moves, turns nor changes size, and the loop touches only its
        // children.
        var worldToPanel = panel.Transform.WorldToLocalMatrix;
        var panelRect = panel.Rect;
        foreach (var (min, max, pivot) in anchors)
        foreach (var point in points)
        {
            // Gives both children of a pair the same start, including a local position with a
            // depth other than zero, so a difference afterwards can come only from the way the
            // position was set.
            RectTransform MakeChild()
            {
                RectTransform child = InterfaceFactory.CreateRect(panel.Transform, "Child");
                (child.AnchorMin, child.AnchorMax, child.Pivot, child.SizeDelta) = (min, max, pivot, new Vector2(40f, 20f));
                child.Transform.LocalPosition = new Vector3(5f, 6f, 7f);
                return child;
            }
            RectTransform plain = MakeChild(), placed = MakeChild();
            plain.Position = point;
            placed.SetPosition(point, worldToPanel, panelRect);
            Assert.Equal(Bits(plain.AnchoredPosition.X, plain.AnchoredPosition.Y), Bits(placed.AnchoredPosition.X, placed.AnchoredPosition.Y));
            Vector3 a = plain.Transform.LocalPosition, b = placed.Transform.LocalPosition;
            Assert.Equal(Bits(a.X, a.Y, a.Z), Bits(b.X, b.Y, b.Z));
        }

        // Writes each float as its raw bits in hex, which makes the comparison exact: 1 becomes
        // 3f800000, and 0 and -0 differ although they compare equal as floats.
        static string Bits(params float[] values) => string.Join(",", values.Select(v => BitConverter.SingleToInt32Bits(v).ToString("x8")));
    }

    [Fact]
    public void SizeChangesAreReportedOnceByTheLayoutPass()
    {
        Canvas canvas = MakeCanvas();
        RectTransform rect = InterfaceFactory.CreateRect(canvas.Transform, "Box");
        int changes = 0;
        rect.RectChanged += _ => changes++;
        _host.Step();
        // Setting the size raises nothing that this test counts by itself; the total is read after
        // two steps, so the second, with nothing changed, must stay silent.
        rect.SizeDelta = new Vector2(10f, 10f);
        _host.Step();
        _host.Step();
        Assert.Equal(1, changes);

        // A screen resize changes a stretched child's size.
        rect.Stretch();
        // The stretch and the resize both come before a single step, and together they add one
        // report, not two.
        Screen.SetSize(800, 600);
        _host.Step();
        Assert.Equal(2, changes);
    }

    [Fact]
    public void VerticalGroupStacksWithPaddingSpacingAndFlexibleShares()
    {
        Screen.SetSize(1920, 1080);
        Canvas canvas = MakeCanvas();
        RectTransform column = InterfaceFactory.CreateRect(canvas.Transform, "Column");
        column.Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(300f, 500f));
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom, as the expected numbers show: rows start at x =
        // 10 and are 300 - 10 - 20 = 270 wide.
        group.Padding = new RectOffset(10, 20, 30, 40);
        group.Spacing = 5f;
        RectTransform[] rows = new RectTransform[3];
        float[] preferred = [50f, 100f, 70f];
        for (int i = 0; i < 3; i++)
        {
            rows[i] = InterfaceFactory.CreateRect(column.Transform, "Row " + i);
            var element = rows[i].GameObject.AddComponent<LayoutElement>();
            element.PreferredHeight = preferred[i];
            if (i == 2) element.FlexibleHeight = 1f;
        }
        // An inactive child takes no room.
        InterfaceFactory.CreateRect(column.Transform, "Hidden").GameObject.SetActive(false);

        _host.Step();

        Assert.Equal(30f + 50f + 5f + 100f + 5f + 70f + 40f, group.GetPreferred(RectAxis.Vertical));
        // Column top at y = 1080; rows from the top after 30 of padding; the flexible row takes the rest.
        AssertRect(new Rect(10f, 1080f - 30f - 50f, 270f, 50f), rows[0].ScreenRect);
        AssertRect(new Rect(10f, 1080f - 185f, 270f, 100f), rows[1].ScreenRect);
        // The flexible row gets 270: its preferred 70 plus the 200 left because the column is 500
        // high and its contents prefer 300. It starts 190 below the top, after 30 + 50 + 5 + 100 +
        // 5.
        float rest = 500f - 30f - 40f - 10f - 150f;
        AssertRect(new Rect(10f, 1080f - 190f - rest, 270f, rest), rows[2].ScreenRect);
    }

    [Fact]
    public void HorizontalGroupSharesFlexibleWidthAndAlignsFixedChildren()
    {
        Screen.SetSize(1920, 1080);
        Canvas canvas = MakeCanvas();
        RectTransform row = InterfaceFactory.CreateRect(canvas.Transform, "Row");
        row.Place(Vector2.Zero, Vector2.Zero, new Vector2(600f, 100f));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10f;
        RectTransform a = InterfaceFactory.CreateRect(row.Transform, "A");
        a.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        RectTransform b = InterfaceFactory.CreateRect(row.Transform, "B");
        var eb = b.GameObject.AddComponent<LayoutElement>();
        eb.FlexibleWidth = 3f;
        eb.PreferredWidth = 40f;
        _host.Step();
        // 590 of room: 40 preferred, the remaining 550 shared 1 : 3.
        Assert.Equal(137.5f, a.Size.X, 2);
        // Preferred width is granted first and the share added to it, 550 × 3 / 4 = 412.5. B then
        // starts at A's 137.5 plus the spacing of 10.
        Assert.Equal(40f + 412.5f, b.Size.X, 2);
        Assert.Equal(100f, a.Size.Y, 2);
        Assert.Equal(147.5f, b.ScreenRect.X, 2);

        // Flexible width tweened to 0 leaves only the preferred widths, which the alignment centres.
        a.GameObject.GetComponent<LayoutElement>()!.FlexibleWidth = 0f;
        eb.FlexibleWidth = 0f;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        _host.Step();
        Assert.Equal(0f, a.Size.X, 2);
        // The contents are now 0 + 10 + 40 = 50 wide and start at 300 - 25 = 275. The spacing
        // still counts after the empty A, which puts B at 285.
        Assert.Equal(300f - 25f + 10f, b.ScreenRect.X, 2);
    }

    [Fact]
    public void GridFillsRowsOfCellsWithSpacingAndPadding()
    {
        Screen.SetSize(1920, 1080);
        Canvas canvas = MakeCanvas();
        RectTransform grid = InterfaceFactory.CreateRect(canvas.Transform, "Grid");
        grid.Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(340f, 400f));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100f, 60f);
        layout.Spacing = new Vector2(10f, 20f);
        layout.Padding = RectOffset.All(10);
        var cells = new RectTransform[7];
        for (int i = 0; i < cells.Length; i++) cells[i] = InterfaceFactory.CreateRect(grid.Transform, "Cell " + i);
        _host.Step();

        // (340 - 20 + 10) / 110 = 3 columns.
        AssertRect(new Rect(10f, 1080f - 70f, 100f, 60f), cells[0].ScreenRect);
        // The third column starts at 10 + 2 × 110 = 230. A row takes 60 + 20 = 80, so the second
        // row's lower edge lies 10 + 80 + 60 = 150 below the top.
        AssertRect(new Rect(230f, 1080f - 70f, 100f, 60f), cells[2].ScreenRect);
        AssertRect(new Rect(10f, 1080f - 150f, 100f, 60f), cells[3].ScreenRect);
        AssertRect(new Rect(10f, 1080f - 230f, 100f, 60f), cells[6].ScreenRect);
        // Seven cells in three columns need three rows, the last holding one cell: 240 in all.
        Assert.Equal(10f + 3 * 60f + 2 * 20f + 10f, layout.GetPreferred(RectAxis.Vertical));

        layout.Constraint = GridConstraint.FixedColumnCount;
        // With two columns the third cell opens the second row, whatever the width would allow.
        layout.ConstraintCount = 2;
        _host.Step();
        AssertRect(new Rect(10f, 1080f - 150f, 100f, 60f), cells[2].ScreenRect);
    }

    [Theory]
    [InlineData(AspectMode.FitInParent, 2f, 400f, 200f)]
    [InlineData(AspectMode.FitInParent, 0.5f, 150f, 300f)]
    [InlineData(AspectMode.EnvelopeParent, 2f, 600f, 300f)]
    [InlineData(AspectMode.WidthControlsHeight, 4f, 120f, 30f)]
    [InlineData(AspectMode.HeightControlsWidth, 4f, 320f, 80f)]
    public void AspectFitterKeepsTheRatio(AspectMode mode, float ratio, float width, float height)
    {
        // For the 400 × 300 parent, fitting at ratio 2 is bound by the width (400 × 200) and at
        // 0.5 by the height (150 × 300). Enveloping at 2 must cover the height, giving 600 × 300.
        // The other modes keep one side of the child's own 120 × 80.
        Screen.SetSize(1920, 1080);
        Canvas canvas = MakeCanvas();
        RectTransform parent = InterfaceFactory.CreateRect(canvas.Transform, "Parent");
        parent.Place(Vector2.Zero, Vector2.Zero, new Vector2(400f, 300f));
        RectTransform child = InterfaceFactory.CreateRect(parent.Transform, "Child");
        child.SizeDelta = new Vector2(120f, 80f);
        var fitter = child.GameObject.AddComponent<AspectRatioFitter>();
        fitter.AspectMode = mode;
        fitter.AspectRatio = ratio;
        _host.Step();
        Assert.Equal(width, child.Size.X, 2);
        Assert.Equal(height, child.Size.Y, 2);
        // Only the modes that size against the parent are checked for centring.
        if (mode is AspectMode.FitInParent or AspectMode.EnvelopeParent) Assert.Equal(new Vector2(200f, 150f), child.ScreenRect.Center);
    }

    [Fact]
    public void ContentSizeFitterGrowsAColumnToItsRows()
    {
        Screen.SetSize(1920, 1080);
        Canvas canvas = MakeCanvas();
        ScrollRect scroll = InterfaceFactory.CreateScrollView(canvas.Transform, "List", out RectTransform content);
        scroll.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(300f, 200f));
        for (int i = 0; i < 10; i++) InterfaceFactory.CreateLabel(content.Transform, "Row", "Row " + i, 20f).GameObject.AddComponent<LayoutElement>().PreferredHeight = 40f;
        _host.Step();
        // Ten rows, nine gaps of 6 and 6 of padding at each end make 466, well beyond the view's
        // height of 200, so the content is sized by its rows and not by the view.
        Assert.Equal(6f + 10 * 40f + 9 * 6f + 6f, content.Size.Y, 2);
        Assert.Equal(282f, content.Size.X, 2);
    }
}
