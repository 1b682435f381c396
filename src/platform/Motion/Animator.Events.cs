using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvandel.Platform;

public sealed partial class Animator
{
    // An event sits in the frame whose step ends at or just past it; the margin absorbs the
    // rounding of many 1/60 s steps, so an event at 0.5 s fires on frame 30, not 31.
    const double Margin = 1e-5;

    // A frame that steps over more passes than this (a tiny clip at a huge speed) fires only the latest.
    const int MaxPasses = 1000;

    static readonly ConcurrentDictionary<(Type, string), (MethodInfo Method, bool TakesArgument)?> receivers = new();

    /// <summary>
    /// Fires the events between two times of the state (both since it began), pass by pass.
    /// Returns false when an event changed the state or switched the animator off, so the
    /// rest of the frame's work belongs to the new state.
    /// </summary>
    bool FireEvents(AnimationClip c, double from, double to, bool includeFrom)
    {
        var events = c.SortedEvents();
        if (events.Length == 0) return true;
        var play = plays;
        var looping = c.Loop && c.Period > 0;
        var firstPass = looping ? (long)Math.Floor(from / c.Period) : 0;
        var lastPass = looping ? (long)Math.Floor(to / c.Period) : 0;
        for (var pass = Math.Max(firstPass, lastPass - MaxPasses); pass <= lastPass; pass++)
        {
            var start = pass * (double)c.Period;
            var entered = pass != firstPass || includeFrom;
            var lo = pass == firstPass ? from - start : 0;
            var hi = Math.Min(to - start, c.Length);
            foreach (var e in events)
            {
                if (e.Time > hi + Margin) break;
                if (entered ? e.Time < lo - Margin : e.Time <= lo + Margin) continue;
                Fire(c, e);
                if (plays != play || !IsActiveAndEnabled) return false;
            }
        }
        return true;
    }

    void Fire(AnimationClip c, AnimationEvent e)
    {
        try
        {
            if (e.Action != null)
            {
                e.Action();
                return;
            }
            var heard = false;
            var components = Node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (Receiver(component.GetType(), e.Method!) is not { } receiver) continue;
                heard = true;
                receiver.Method.Invoke(component, receiver.TakesArgument ? [e.Argument] : null);
            }
            if (!heard) Log.Error($"Event '{e.Method}' of '{c.Name}' has no receiver on '{Node.Name}'.");
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            Log.Exception(ex.InnerException, $"event '{e.Method}' of '{c.Name}' on '{Node.Name}'");
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"event of '{c.Name}' on '{Node.Name}'");
        }
    }

    static (MethodInfo Method, bool TakesArgument)? Receiver(Type type, string name) => receivers.GetOrAdd((type, name), static key =>
    {
        foreach (var m in key.Item1.GetMethods(BindingFlags.Public | BindingFlags.Instance))
            if (m.Name == key.Item2 && m.GetParameters().Length <= 1)
                return (m, m.GetParameters().Length == 1);
        return null;
    });
}
