using System.Globalization;
using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// Small shared helpers: the short money format of every money and diamond label, roman numerals,
/// angles, a true modulo, shuffling and a few random points.
/// </summary>
public static class MathUtils
{
    /// <summary>The texts of 0 to 999, built once: labels of small amounts never allocate.</summary>
    public static readonly string[] STRING_NUMBERS = BuildStringNumbers();

    private static readonly (int Value, string Numeral)[] RomanValues =
    {
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"),
        (50, "L"), (40, "XL"), (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    };

    /// <summary>
    /// 9,999 → "9,999"; 12,345 → "12K"; 9,999,999 → "9,999K"; 12,345,678 → "12M"; 1,234,567,890 → "1,234M".
    /// Quotients are whole: no decimal digit is ever shown.
    /// </summary>
    public static string FormatNumber(long num)
    {
        if (num is >= 0 and < 1000) return STRING_NUMBERS[num];
        Span<char> buffer = stackalloc char[FormattedNumberLength];
        return new string(FormatNumber(num, buffer));
    }

    /// <summary>Room for any amount in the short format.</summary>
    public const int FormattedNumberLength = 32;

    /// <summary>The short format written into <paramref name="buffer"/> (at least <see cref="FormattedNumberLength"/> long), for labels that change every frame.</summary>
    public static ReadOnlySpan<char> FormatNumber(long num, Span<char> buffer)
    {
        var c = CultureInfo.InvariantCulture;
        var (quotient, format, suffix) = num switch
        {
            < 10_000 => (num, "#,0", '\0'),
            < 100_000 => (num / 1_000, "0.#", 'K'),
            < 10_000_000 => (num / 1_000, "#,0", 'K'),
            < 100_000_000 => (num / 1_000_000, "0.#", 'M'),
            _ => (num / 1_000_000, "#,0", 'M'),
        };
        quotient.TryFormat(buffer, out var written, format, c);
        if (suffix != '\0') buffer[written++] = suffix;
        return buffer[..written];
    }

    public static string FormatNumber(int num) => FormatNumber((long)num);

    /// <summary>
    /// A timed routine (start it on the caller's component) that counts <paramref name="text"/> from one
    /// amount to another over <paramref name="duration"/> seconds, one step a frame, ending on the exact amount.
    /// </summary>
    public static IEnumerator<Wait> MoneyCounter(long startMoneyValue, long endMoneyValue, Text text, float duration, string preString)
    {
        var timer = 0f;
        while (true)
        {
            if (timer >= duration) break;
            var shown = (float)startMoneyValue + ((float)endMoneyValue - startMoneyValue) * (timer / duration);
            if (text.IsAlive()) text.Value = preString + FormatNumber((long)shown);
            yield return Wait.NextFrame;
            timer += Time.DeltaTime;
        }

        if (text.IsAlive()) text.Value = preString + FormatNumber(endMoneyValue);
    }

    public static string GetStringNumber(int i) =>
        i is >= 0 and < 1000 ? STRING_NUMBERS[i] : i.ToString(CultureInfo.InvariantCulture);

    /// <summary>Greedy subtractive numerals; 0 gives the empty string.</summary>
    public static string ToRoman(int number)
    {
        if (number is < 0 or > 3999) throw new ArgumentOutOfRangeException(nameof(number), "insert value betwheen 1 and 3999");
        var text = new System.Text.StringBuilder();
        foreach (var (value, numeral) in RomanValues)
        {
            while (number >= value)
            {
                text.Append(numeral);
                number -= value;
            }
        }

        return text.ToString();
    }

    public static Vector2 PosAtCircle(Vector2 center, float radius, float angle)
    {
        var a = angle * 0.017453292f;
        return new Vector2(center.X + MathF.Cos(a) * radius, center.Y + MathF.Sin(a) * radius);
    }

    /// <summary>Linear re-mapping; not clamped.</summary>
    public static float Map(float x, float in_min, float in_max, float out_min, float out_max) =>
        (x - in_min) * (out_max - out_min) / (in_max - in_min) + out_min;

    /// <summary>
    /// Clamps an angle to [min, max], trying it one turn lower (limits around 0) or higher (positive
    /// limits) first; an angle still outside goes to the nearer limit round the circle (max on a tie).
    /// </summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if ((min < 0 && max > 0 && Outside(angle, min, max)) || (min > 0 && Outside(angle, min, max)))
        {
            angle += min > 0 ? 360f : -360f;
            if (Outside(angle, min, max))
                return MathF.Abs(DeltaAngle(angle, min)) < MathF.Abs(DeltaAngle(angle, max)) ? min : max;
        }

        return Math.Clamp(angle, min, max);
    }

    /// <summary>A remainder in [0, m) for m &gt; 0, also for negative x.</summary>
    public static int Mod(int x, int m) => (x % m + m) % m;

    /// <summary>In place: each element swaps with a uniformly drawn one at or after it.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = Rng.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>A random point within <paramref name="dist"/> of <paramref name="origin"/>, moved onto the nearest walkable point within the same distance.</summary>
    public static Vector3 RandomNavSphere(Vector3 origin, float dist, int layermask)
    {
        var point = origin + Rng.InsideUnitSphere * dist;
        // No walkable point that near: keep the drawn point rather than send the walker to the world's origin.
        return NavMesh.SamplePosition(point, dist, out var hit, layermask) && hit.Hit ? hit.Position : point;
    }

    public static Vector3 RandomWanderPoint(Vector3 pos, float radius)
    {
        var r = Rng.InsideUnitSphere;
        return pos + new Vector3(r.X * radius, 0, r.Z * radius);
    }

    /// <summary>Seconds since 1970-01-01 00:00:00, with no time-zone conversion.</summary>
    public static double DateTimeToUnixTimestamp(DateTime dateTime) =>
        (dateTime - new DateTime(1970, 1, 1, 0, 0, 0, dateTime.Kind)).TotalSeconds;

    private static bool Outside(float angle, float min, float max) => angle < min || angle > max;

    private static float DeltaAngle(float current, float target)
    {
        var delta = (target - current) % 360f;
        if (delta < 0) delta += 360f;
        return delta > 180f ? delta - 360f : delta;
    }

    private static string[] BuildStringNumbers()
    {
        var table = new string[1000];
        for (var i = 0; i < table.Length; i++) table[i] = i.ToString(CultureInfo.InvariantCulture);
        return table;
    }
}
