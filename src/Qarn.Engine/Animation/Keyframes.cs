namespace Qarn.Engine.Animation;

/// <summary>A value at a time.</summary>
public readonly record struct Keyframe<T>(float Time, T Value);

public static class Keyframes
{
    /// <summary>The value between the two keys around a time; the end keys hold beyond them. Keys are in time order.</summary>
    public static T At<T>(this Keyframe<T>[] keys, float time, Func<T, T, float, T> blend)
    {
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        if (time <= keys[0].Time)
            return keys[0].Value;
        int before = 0;
        int after = keys.Length - 1;
        while (after - before > 1)
        {
            int middle = (before + after) / 2;
            if (keys[middle].Time <= time)
                before = middle;
            else
                after = middle;
        }
        float amount = (time - keys[before].Time) / (keys[after].Time - keys[before].Time);
        return blend(keys[before].Value, keys[after].Value, amount);
    }
}
