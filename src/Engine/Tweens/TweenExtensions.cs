using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;

namespace Chairside.Engine.Tweens;

/// <summary>
/// Tweens of transforms and materials. Position tweens of either kind (world or local, whole or one axis) and
/// punches and shakes of position all drive "position", so the newest takes over; likewise "rotation" and "scale".
/// Punches and shakes act on the local values.
/// </summary>
public static class TweenExtensions
{
    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Tween TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Tweener.To(transform, "position", () => transform.Position, v => transform.Position = v, end, duration);

    public static Tween TweenPositionX(this Transform transform, float end, float duration) =>
        Tweener.To(transform, "position.x", () => transform.Position.X, x => transform.Position = transform.Position with { X = x }, end, duration);

    public static Tween TweenPositionY(this Transform transform, float end, float duration) =>
        Tweener.To(transform, "position.y", () => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, end, duration);

    public static Tween TweenPositionZ(this Transform transform, float end, float duration) =>
        Tweener.To(transform, "position.z", () => transform.Position.Z, z => transform.Position = transform.Position with { Z = z }, end, duration);

    /// <summary>Moves the position relative to the parent to <paramref name="end"/>.</summary>
    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Tweener.To(transform, "position", () => transform.LocalPosition, v => transform.LocalPosition = v, end, duration);

    /// <summary>
    /// Turns the world rotation to the Euler angles <paramref name="eulerDegrees"/> (applied z, x, y) by tweening the
    /// angles, each the shorter way round unless <paramref name="mode"/> says otherwise: 0 → 180 about z is a half turn,
    /// counter-clockwise on screen.
    /// </summary>
    public static Tween TweenRotation(this Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Tweener.ToEuler(transform, "rotation", () => transform.Rotation, q => transform.Rotation = q, eulerDegrees, duration, mode);

    /// <summary>Turns the world rotation to <paramref name="end"/> along the shorter arc.</summary>
    public static Tween TweenRotation(this Transform transform, Quaternion end, float duration) =>
        Tweener.To(transform, "rotation", () => transform.Rotation, q => transform.Rotation = q, end, duration);

    /// <summary>As <see cref="TweenRotation(Transform, Vector3, float, RotateMode)"/>, relative to the parent.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Tweener.ToEuler(transform, "rotation", () => transform.LocalRotation, q => transform.LocalRotation = q, eulerDegrees, duration, mode);

    public static Tween TweenLocalRotation(this Transform transform, Quaternion end, float duration) =>
        Tweener.To(transform, "rotation", () => transform.LocalRotation, q => transform.LocalRotation = q, end, duration);

    /// <summary>Tweens the local scale to <paramref name="end"/>.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 end, float duration) =>
        Tweener.To(transform, "scale", () => transform.LocalScale, v => transform.LocalScale = v, end, duration);

    /// <summary>Tweens the local scale to <paramref name="end"/> on all three axes.</summary>
    public static Tween TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end), duration);

    public static Tween TweenScaleX(this Transform transform, float end, float duration) =>
        Tweener.To(transform, "scale.x", () => transform.LocalScale.X, x => transform.LocalScale = transform.LocalScale with { X = x }, end, duration);

    public static Tween TweenScaleY(this Transform transform, float end, float duration) =>
        Tweener.To(transform, "scale.y", () => transform.LocalScale.Y, y => transform.LocalScale = transform.LocalScale with { Y = y }, end, duration);

    public static Tween TweenScaleZ(this Transform transform, float end, float duration) =>
        Tweener.To(transform, "scale.z", () => transform.LocalScale.Z, z => transform.LocalScale = transform.LocalScale with { Z = z }, end, duration);

    /// <summary>Punches the local scale by <paramref name="punch"/> and springs back to where it was.</summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweener.Punch(transform, "scale", () => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local position by <paramref name="punch"/> and springs back to where it was.</summary>
    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweener.Punch(transform, "position", () => transform.LocalPosition, v => transform.LocalPosition = v, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local scale by up to <paramref name="strength"/> on every axis, ending where it was.</summary>
    public static Tween ShakeScale(this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f,
        bool fadeOut = true) =>
        transform.ShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tween ShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f,
        bool fadeOut = true) =>
        Tweener.Shake(transform, "scale", () => transform.LocalScale, v => transform.LocalScale = v, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> on every axis, ending where it was.</summary>
    public static Tween ShakePosition(this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f,
        bool fadeOut = true) =>
        transform.ShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f,
        bool fadeOut = true) =>
        Tweener.Shake(transform, "position", () => transform.LocalPosition, v => transform.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Scrolls the material's texture offset to <paramref name="end"/>.</summary>
    public static Tween TweenTextureOffset(this Material material, Vector2 end, float duration) =>
        Tweener.To(material, "textureOffset", () => material.TextureOffset, v => material.TextureOffset = v, end, duration);

    public static Tween TweenColor(this Material material, Color end, float duration) =>
        Tweener.To(material, "color", () => material.Color, c => material.Color = c, end, duration);
}
