namespace Vorn.Engine.Ui;

/// <summary>Finds what the canvases show under a point.</summary>
public static class Pointer
{
    /// <summary>Fills the list with the objects that take the pointer there, the top one first.</summary>
    public static void Raycast(Vector2 screenPoint, List<SceneObject> hits)
    {
        hits.Clear();
        var canvases = Runtime.Current.Renderer.Canvases;
        for (var last = (Depth: float.MinValue, Order: 0, Index: -1); ;)
        {
            var next = (Depth: float.PositiveInfinity, Order: 0, Index: -1);
            for (int i = 0; i < canvases.Count; i++)
            {
                if (canvases[i] is { Camera: null or { IsRunning: true } } canvas
                    && (canvas.Camera?.Depth ?? float.MaxValue, canvas.Order, i) is var place && place.CompareTo(last) > 0 && place.CompareTo(next) < 0)
                {
                    next = place;
                }
            }

            if (next.Index < 0)
            {
                break;
            }

            canvases[(last = next).Index]!.Raycast(screenPoint, hits);
        }

        hits.Reverse();
    }
}
