/*
 * Decides whether a Camera's FieldOfView or its OrthographicSize applies.
 */
namespace Pellworth.Engine;

public enum CameraProjection
{
    Perspective,
    Orthographic,
}
