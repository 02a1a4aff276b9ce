/*
 * Walks the node tree below a canvas depth first and records each enabled graphic with its final
 * area, transform, tint, clip and pointer blocking. What a node passes down travels in an
 * Inherited value, copied for each node, so changes reach its descendants but not its siblings.
 * Callers clear the list, then add canvases from back to front, because later items lie on top.
 */
using System.Runtime.InteropServices;

namespace Quorvale.Engine;

/// <summary>
/// What canvases show, flattened from back to front. Drawing and the pointer both read this, so they cannot disagree
/// about what is on top.
/// </summary>
public sealed class GraphicList
{
    private readonly List<PlacedGraphic> items = [];
    private bool showsPresses;

    /// <summary>
    /// This is a view of the list's own storage, so don't hold it across Clear or Add.
    /// </summary>
    public ReadOnlySpan<PlacedGraphic> Items => CollectionsMarshal.AsSpan(items);

    public void Clear() => items.Clear();

    /// <summary>
    /// Appends a canvas. Without <paramref name="showPresses"/>, pressed controls stay where they rest.
    /// </summary>
    public void Add(Canvas canvas, bool showPresses = true)
    {
        showsPresses = showPresses;
        // The transform starts at the parent's matrix because Visit applies the canvas node's own.
        var top = new Inherited
        {
            Area = canvas.Area,
            Transform = canvas.Node.Parent?.WorldMatrix ?? Matrix4x4.Identity,
            Tint = Vector4.One,
        };
        Visit(canvas.Node, top);
    }

    private static Rect ScreenBox(Rect area, in Matrix4x4 transform, Rect? within)
    {
        var min = Vector2.Transform(area.Min, transform);
        var max = Vector2.Transform(area.Max, transform);
        if (within is { } outer)
        {
            min = Vector2.Max(min, outer.Min);
            max = Vector2.Min(max, outer.Max);
        }

        // Boxes that don't overlap give a size of zero, not a negative one: 0 to 100 within 150 to
        // 200 would otherwise be -50 wide.
        return new Rect(min.X, min.Y, Math.Max(max.X - min.X, 0), Math.Max(max.Y - min.Y, 0));
    }

    private static Matrix4x4 LocalMatrix(Node node)
    {
        var matrix = Matrix4x4.CreateScale(node.LocalScale);
        if (!node.LocalRotation.IsIdentity)
        {
            matrix *= Matrix4x4.CreateFromQuaternion(node.LocalRotation);
        }

        // Set last, so that the node's own scale and rotation don't affect its position.
        matrix.Translation = node.LocalPosition;
        return matrix;
    }

    private void Visit(Node node, Inherited state)
    {
        if (node.Get<OpacityGroup>() is { } group)
        {
            // Opacity multiplies down the tree: 0.5 inside 0.5 gives 0.25.
            state.Tint.W *= group.Alpha;
            // Once a group lets the pointer through, no group below it can take that back.
            state.LetsPointerThrough |= !group.BlocksPointer;
        }

        // A fully transparent branch is left out altogether, so it doesn't stop the pointer
        // either.
        if (state.Tint.W <= 0)
        {
            return;
        }

        // The area must be settled before EnterControl, which scales a pressed control about its
        // centre.
        state.Area = node.Get<UiRect>()?.BoundsIn(state.Area) ?? state.Area;
        state.Transform = LocalMatrix(node) * state.Transform;
        if (node.Get<Control>() is { } control)
        {
            EnterControl(control, ref state);
        }

        if (node.Get<Graphic>() is { Enabled: true } graphic)
        {
            var blocks = !state.LetsPointerThrough && (graphic.BlocksPointer || state.IsInControl);
            // Added before the children, so a node's graphic lies behind them.
            items.Add(new PlacedGraphic(graphic, state.Area, state.Transform, state.Tint, state.Clip, blocks));
        }

        if (node.Get<ScrollView>() is not null)
        {
            // Set after the view's own graphic was added, so only its descendants are clipped by
            // it, and nested views clip to their overlap.
            state.Clip = ScreenBox(state.Area, state.Transform, state.Clip);
        }

        VisitChildren(node, state);
    }

    private void VisitChildren(Node node, in Inherited state)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            // A nested canvas has its own place in the stack.
            if (node.Children[i] is { ActiveSelf: true, IsAlive: true } child && child.Get<Canvas>() is null)
            {
                Visit(child, state);
            }
        }
    }

    private void EnterControl(Control control, ref Inherited state)
    {
        // Set even when presses aren't shown, so pointer blocking is the same either way.
        state.IsInControl = true;
        if (showsPresses)
        {
            state.Transform = control.PressedPose(state.Area) * state.Transform;
            state.Tint *= control.Tint;
        }
    }

    private struct Inherited
    {
        public Rect Area;
        public Matrix4x4 Transform;
        public Vector4 Tint;
        public Rect? Clip;
        public bool LetsPointerThrough;
        public bool IsInControl;
    }
}
