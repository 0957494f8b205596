namespace Pandrel.Engine;

/// <summary>The fast Fourier transform, with its sines worked out once: they would be most of a tick's work.</summary>
public sealed class Fourier(int longest)
{
    /// <summary>Half a turn round the unit circle, clockwise.</summary>
    private readonly Complex[] _turns =
        [.. Enumerable.Range(0, longest / 2).Select(i => Complex.FromPolarCoordinates(1, -Math.Tau * i / longest))];

    /// <summary>Turns samples into their frequencies, in place.</summary>
    /// <param name="values">A power of two of them, no more than the longest.</param>
    public void Transform(Span<Complex> values)
    {
        for (int i = 1, mirrored = 0; i < values.Length; i++)
        {
            // Counts up with its bits in reverse order.
            var bit = values.Length;
            do mirrored ^= bit >>= 1;
            while ((mirrored & bit) == 0);
            if (i < mirrored) (values[i], values[mirrored]) = (values[mirrored], values[i]);
        }

        for (var half = 1; half < values.Length; half *= 2)
        {
            for (var i = 0; i < half; i++)
            {
                var turn = _turns[i * (_turns.Length / half)];
                for (var even = i; even < values.Length; even += 2 * half)
                {
                    var odd = values[even + half] * turn;
                    values[even + half] = values[even] - odd;
                    values[even] += odd;
                }
            }
        }
    }
}
