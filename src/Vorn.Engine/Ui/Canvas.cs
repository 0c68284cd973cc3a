/*
 * Walks the tree under its object in two ways: Draw paints it, and Raycast lists what the pointer
 * meets. Both take a parent first and then its children in order, so later ones lie on top, and
 * both leave a nested canvas to its own walk. OnEnable enters the canvas in the renderer's list,
 * where Pointer looks for it.
 */
using SkiaSharp;

namespace Vorn.Engine.Ui;

/// <summary>The top of a tree that is laid out in logical pixels around the screen's middle, and drawn in its own order.</summary>
public sealed class Canvas : Component
{
    /// <summary>Drawn by this camera, before its effects. Without one it lies over everything.</summary>
    public Camera? Camera { get; set; }

    /// <summary>
    /// Pointer compares the camera's Depth first, with no camera counting as float.MaxValue, then
    /// this, then the place in the list.
    /// </summary>
    public int Order { get; set; }

    internal void Draw(Painter painter) => Draw(Owner, painter, 1);

    /// <summary>Adds what takes the pointer there, the bottom one first.</summary>
    internal void Raycast(Vector2 point, List<SceneObject> hits) => Raycast(Owner, point, hits);

    /// <summary>
    /// With StartsSpace set the transform's matrix is the identity, so the canvas's own position
    /// and scale do not count. Matrices cached below it must be dropped for that to show.
    /// </summary>
    internal override void OnRehomed()
    {
        Transform.StartsSpace = true;
        Transform.Invalidate();
    }

    protected override void OnEnable()
    {
        OnRehomed();
        Runtime.Current.Renderer.Canvases.Sweep();
        Runtime.Current.Renderer.Canvases.Add(this);
    }

    /// <summary>
    /// The owner carries a Canvas itself, so it has to be let through apart from the nested ones.
    /// </summary>
    private bool Owns(SceneObject node) => node.ActiveSelf && node.Alpha > 0 && (node == Owner || node.Get<Canvas>() is null);

    private void Draw(SceneObject node, Painter painter, float alpha)
    {
        // Groups multiply: 0.5 inside 0.5 draws at 0.25.
        alpha *= node.Get<CanvasGroup>()?.Alpha ?? 1;
        if (alpha <= 0 || !Owns(node))
        {
            if (painter.RehearsesHidden)
            {
                RehearseHidden(node, painter);
            }

            return;
        }

        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Renderer { IsRunning: true } renderer)
            {
                painter.Draw(renderer, alpha);
            }
        }

        // The clip starts after the node's own renderers, so it cuts only the children. Its
        // rectangle is in the node's space, hence Place first.
        var mask = Mask.On(node);
        if (mask is not null)
        {
            painter.Place(node.Transform.Matrix);
            painter.Canvas.Save();
            painter.Canvas.ClipRect(mask.Rect.ToSkia(), SKClipOperation.Intersect);
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            Draw(node.Children[i], painter, alpha);
        }

        if (mask is not null)
        {
            painter.Restore();
        }
    }

    /// <summary>What is see-through now, but active, may show later.</summary>
    private void RehearseHidden(SceneObject node, Painter painter)
    {
        // Draw also comes here for inactive objects and nested canvases, so those are turned away
        // again.
        if (!node.ActiveSelf || (node != Owner && node.Get<Canvas>() is not null))
        {
            return;
        }

        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Renderer { IsRunning: true } renderer)
            {
                painter.RehearseHidden(renderer);
            }
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            RehearseHidden(node.Children[i], painter);
        }
    }

    private void Raycast(SceneObject node, Vector2 point, List<SceneObject> hits)
    {
        // One failed test drops the whole subtree. Outside its mask the node itself takes no
        // pointer either, though Draw leaves its own renderers unclipped.
        if (!Owns(node) || node.Get<CanvasGroup>() is { Alpha: <= 0 } or { BlocksRaycasts: false } || Mask.On(node)?.Contains(point) == false)
        {
            return;
        }

        if (node.Get<PointerHandler>() is { IsRunning: true } handler && handler.Covers(point))
        {
            hits.Add(node);
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            Raycast(node.Children[i], point, hits);
        }
    }
}
