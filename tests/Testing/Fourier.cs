/*
 * Puts the values in bit-reversed order, then merges neighbouring transforms into ones twice as
 * long until a single one spans the array.
 */
using System.Numerics;

namespace Pellworth.Testing;

/// <summary>The fast Fourier transform, in place, of a power-of-two length: for measuring what a sound holds.</summary>
public static class Fourier
{
    public static void Transform(Complex[] a)
    {
        var n = a.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            // Adds one to j from the top bit down: for n = 8, j runs 4, 2, 6, 1, 5, 3, 7.
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            // Swaps each pair once; without the test the second visit would undo it.
            if (i < j)
                (a[i], a[j]) = (a[j], a[i]);
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            // The negative angle makes this the forward transform; the results are not divided by
            // n.
            var w = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var i = 0; i < n; i += length)
            {
                var wk = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var u = a[i + k];
                    var v = a[i + k + length / 2] * wk;
                    a[i + k] = u + v;
                    a[i + k + length / 2] = u - v;
                    wk *= w;
                }
            }
        }
    }
}
