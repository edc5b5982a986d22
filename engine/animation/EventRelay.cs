/*
 * Calls methods by name, through reflection, on the components of the object a controller
 * animates. Send asks Find for a match once per combination of component type, method name and
 * argument type, and keeps the answer in a static cache that outlives any controller. The Receiver
 * it gets back converts the event's argument to the parameter type and holds the result for later
 * sends of the same event.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kestro.Engine.Animation;

/// <summary>
/// Delivers an animation event the way the host delivers a message: every component of the animated object that
/// has a method of the event's name, taking the event's argument or nothing, is called.
/// </summary>
internal static class EventRelay
{
    /// <summary>
    /// A null value is an answer too: it records that the type has no matching method, so the
    /// search is not repeated.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Type, string Method, Type? Argument), Receiver?> Receivers = new();

    public static void Send(AnimationController from, AnimationEvent e)
    {
        var components = from.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || Receivers.GetOrAdd((c.GetType(), e.Method, e.Argument?.GetType()), Find) is not { } receiver)
                continue;
            try
            {
                receiver.Method.Invoke(c, receiver.Arguments(e));
            }
            catch (TargetInvocationException ex)
            {
                // Invoke wraps what the called method throws; the inner exception is the one worth
                // reporting, and the loop goes on to the next component.
                var inner = ex.InnerException ?? ex;
                from.Runtime.ReportFault($"{c.Owner.Path} ({c.GetType().Name}, animation event {e.Method})", inner.Message, inner);
            }
        }
    }

    private static Receiver? Find((Type Type, string Method, Type? Argument) key)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        MethodInfo? bare = null;
        for (var t = key.Type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            // Each level is searched by itself because GetMethods on a derived type leaves out the
            // private methods of its bases.
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != key.Method)
                    continue;
                var ps = m.GetParameters();
                if (ps.Length == 1 && key.Argument is not null && Converts(key.Argument, ps[0].ParameterType))
                    return new Receiver(m, ps[0].ParameterType);
                // Kept only as a fallback while the walk goes on: a one-argument match on a base
                // type still beats a parameterless method on a derived one.
                if (ps.Length == 0)
                    bare ??= m;
            }
        }
        return bare is null ? null : new Receiver(bare, null);
    }

    private static bool Converts(Type from, Type to) =>
        to.IsAssignableFrom(from)
        || (to.IsEnum && (from == typeof(int) || from.IsEnum))
        || (to == typeof(float) && from == typeof(int))
        || (to == typeof(int) && from.IsEnum);

    private sealed class Receiver(MethodInfo method, Type? parameter)
    {
        /// <summary>
        /// Weak keys, compared by reference, let an event be collected although this receiver stays
        /// in the static cache.
        /// </summary>
        private readonly ConditionalWeakTable<AnimationEvent, object?[]> prepared = new();

        public MethodInfo Method { get; } = method;

        /// <summary>The call's arguments, converted once for each event.</summary>
        public object?[] Arguments(AnimationEvent e)
        {
            if (parameter is null)
                return [];
            if (!prepared.TryGetValue(e, out var args))
            {
                args = Convert(e);
                prepared.AddOrUpdate(e, args);
            }
            return args;
        }

        private object?[] Convert(AnimationEvent e)
        {
            var value = e.Argument;
            // For example, int 2 becomes the enum member of value 2, or 2f for a float parameter;
            // a value that already fits passes unchanged.
            if (parameter!.IsEnum)
                value = Enum.ToObject(parameter, System.Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
            else if (parameter == typeof(float) && value is int i)
                value = (float)i;
            else if (parameter == typeof(int) && value is Enum)
                value = System.Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
            return [value];
        }
    }
}
