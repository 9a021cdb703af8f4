/*
 * Tells which measure of a Shape counts, Radius or HalfSize.
 */
namespace Pellworth.Engine;

internal enum ShapeKind
{
    Sphere,
    Box,
}
