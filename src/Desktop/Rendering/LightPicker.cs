/*
 * Fill rewrites a FrameLighting in one pass over the lights, followed by a sort. Point lights that
 * pass the range and frustum tests go into scratch arrays, KeySort orders their indices by squared
 * distance, and the nearest are copied out. The scratch arrays are kept between calls, so one
 * picker can't run two Fill calls at once.
 */
using System.Numerics;
using DeadCount.Engine.Rendering;

namespace DeadCount.Desktop.Rendering;

/// <summary>Picks the frame's lights for the shader: the first sun, and the point lights nearest the camera that can reach the view.</summary>
public sealed class LightPicker
{
    /// <summary>
    /// The three arrays share one length and are grown together; only the first count slots hold
    /// meaning, and only during Fill.
    /// </summary>
    private Light[] _candidates = new Light[32];
    private float[] _distances = new float[32];
    private int[] _order = new int[32];

    public void Fill(FrameLighting lighting, List<Light> lights, RenderSettings settings, in CameraView view)
    {
        lighting.ViewPosition = view.Position;
        lighting.Ambient = Colors.ToVector(settings.Ambient);
        lighting.FogColor = Colors.ToVector(settings.FogColor);
        lighting.FogDensity = MathF.Max(0f, settings.FogDensity);
        lighting.SunColor = Vector3.Zero;
        lighting.SunDirection = -Vector3.UnitY;
        var count = 0;
        var sunFound = false;
        foreach (var light in lights)
        {
            if (light.Kind == LightKind.Directional)
            {
                if (sunFound) continue;
                sunFound = true;
                lighting.SunDirection = Vector3.Normalize(light.Transform.Forward);
                lighting.SunColor = Colors.ToVector(light.Color, light.Intensity);
                continue;
            }
            var position = light.Transform.Position;
            if (light.Range <= 0f || !view.Frustum.SphereVisible(position, light.Range)) continue;
            if (count == _candidates.Length)
            {
                Array.Resize(ref _candidates, count * 2);
                Array.Resize(ref _distances, count * 2);
                Array.Resize(ref _order, count * 2);
            }
            _candidates[count] = light;
            _distances[count] = Vector3.DistanceSquared(position, view.Position);
            _order[count] = count;
            count++;
        }
        // Keys and indices move together, so _order[i] ends up as the candidate slot of the i-th
        // nearest light: squared distances 9, 4, 1 give the order 2, 1, 0.
        KeySort.Sort(_distances.AsSpan(0, count), _order.AsSpan(0, count));
        // Cutting after the sort means that the farthest lights are the ones dropped.
        lighting.PointCount = Math.Min(count, FrameLighting.MaxFrameLights);
        for (var i = 0; i < lighting.PointCount; i++)
        {
            var light = _candidates[_order[i]];
            var p = light.Transform.Position;
            lighting.PointPositionRange[i] = new Vector4(p, light.Range);
            lighting.PointColor[i] = Colors.ToVector(light.Color, light.Intensity);
        }
        // Empties the used slots so that no light stays referenced from here between frames.
        Array.Clear(_candidates, 0, count);
    }
}
