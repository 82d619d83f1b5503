using System.Globalization;
using System.Numerics;
using Chairside.Engine.Hosting;
using Chairside.Engine.Rendering;
using Chairside.Engine.UI;

namespace Chairside.Game.Tests.Play;

/// <summary>
/// What a frame would show, as text: every live object in creation order with its activity and world matrix, and
/// the colour, fill and words of whatever draws it; numbers to the last bit, so that two runs compare exactly.
/// </summary>
internal static class FrameState
{
    public static List<string> Of(HeadlessHost host)
    {
        var lines = new List<string> { $"frame {host.Runtime.Time.FrameCount}, time {Bits(host.Runtime.Time.Time)}, scene {host.ActiveScene.Name}" };
        foreach (var o in host.Runtime.Objects)
        {
            if (!o.IsAlive)
            {
                continue;
            }
            var line = $"{o.Name} {(o.ActiveInHierarchy ? "on" : "off")} {Bits(o.Transform.LocalToWorld)}";
            if (o.GetComponent<MeshRenderer>() is { } renderer)
            {
                line += $" drawn {renderer.IsActiveAndEnabled && renderer.RendererEnabled} {Bits(renderer.EffectiveColor)}";
            }
            if (o.GetComponent<Image>() is { } image)
            {
                line += $" image {Bits(image.Color)} {Bits(image.FillAmount)}";
            }
            if (o.GetComponent<Label>() is { } label)
            {
                line += $" label {Bits(label.Color)} \"{label.Text}\"";
            }
            lines.Add(line);
        }
        return lines;
    }

    private static string Bits(double v) => BitConverter.DoubleToInt64Bits(v).ToString("X", CultureInfo.InvariantCulture);

    private static string Bits(float v) => BitConverter.SingleToInt32Bits(v).ToString("X", CultureInfo.InvariantCulture);

    private static string Bits(Engine.Core.Color c) => $"{Bits(c.R)},{Bits(c.G)},{Bits(c.B)},{Bits(c.A)}";

    private static string Bits(Matrix4x4 m) => string.Join(',', new[]
    {
        m.M11, m.M12, m.M13, m.M21, m.M22, m.M23, m.M31, m.M32, m.M33, m.M41, m.M42, m.M43,
    }.Select(Bits));
}
