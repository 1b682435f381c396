/*
 * Turns a dotted path into a live value by reflection over the game's own assemblies. Resolve
 * handles the two special roots first; otherwise it finds the type by its simple name, starts from
 * a static member or a live component, and follows the remaining names one at a time through
 * Member. Failures on the way are thrown as InvalidOperationException with the step that failed,
 * which callers can catch as "not there". Format is the separate last step that makes text of the
 * result.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Quorvandel.Platform;

namespace Quorvandel.Playtest.Agent;

/// <summary>
/// Reads a script's PATH: <c>Type.member.member</c> from the type's static members or its one live
/// instance, private or not; <c>pref.KEY</c>, a stored preference without the game's prefix;
/// <c>events.NAME</c>, how often that analytics event was sent since the game started.
/// </summary>
sealed class PathReader(Engine engine, string prefPrefix)
{
    const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly string[] gameAssemblies = ["Quorvandel.Game", "Quorvandel.Platform", "Quorvandel.Services", "Quorvandel"];

    /// <summary>
    /// Holds misses as well as hits: a name looked up once without success stays unknown for the
    /// life of this reader, even if an assembly with that type loads later.
    /// </summary>
    readonly Dictionary<string, Type?> types = [];

    public object? Resolve(string path)
    {
        var parts = path.Split('.');
        if (parts[0] == "events")
            return Quorvandel.Game.TrackingHelper.SentCount(string.Join('.', parts[1..]));
        if (parts[0] == "pref")
        {
            var key = prefPrefix + string.Join('.', parts[1..]);
            var store = engine.Prefs ?? throw new InvalidOperationException("no preference store");
            if (!store.Has(key)) return null;
            var text = store.GetString(key, "");
            // A key whose text comes back empty is read again as an integer, so the result is
            // either a string or a boxed int. A key that is not stored has already returned null.
            return text.Length > 0 ? text : store.GetInt(key);
        }
        var type = FindType(parts[0]) ?? throw new InvalidOperationException($"no type named {parts[0]}");
        object? current = null;
        var i = 1;
        // A static member wins over a live instance. For Type.a.b with a static, a is read here
        // and the loop goes on at b; otherwise the loop starts at a on the live instance. A path
        // of the type name alone gives the instance itself.
        if (parts.Length > 1 && StaticMember(type, parts[1]) is { } member)
        {
            current = Read(member, null);
            i = 2;
        }
        else
        {
            current = LiveInstance(type) ?? throw new InvalidOperationException($"no live {type.Name}");
        }
        for (; i < parts.Length; i++)
        {
            // Null is an error only when more names follow: with b null, A.b returns null, while
            // A.b.c throws "A.b is null".
            if (current == null) throw new InvalidOperationException($"{string.Join('.', parts[..i])} is null");
            current = Member(current, parts[i]);
        }
        return current;
    }

    /// <summary>The value as invariant text: "True", "12", "FullHole", "null".</summary>
    public static string Format(object? value) => value switch
    {
        null => "null",
        string s => s,
        bool b => b ? "True" : "False",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "null",
    };

    Type? FindType(string name)
    {
        if (types.TryGetValue(name, out var cached)) return cached;
        Type? found = null;
        foreach (var assembly in AppDomainAssemblies())
            foreach (var t in SafeTypes(assembly))
                if (t.Name == name)
                {
                    // Types are matched without their namespace, so two of the same name cannot be
                    // told apart. Throwing here also keeps the ambiguous name out of the cache.
                    if (found != null && found != t) throw new InvalidOperationException($"two types are named {name}");
                    found = t;
                }
        return types[name] = found;
    }

    static IEnumerable<Assembly> AppDomainAssemblies()
    {
        // Only the load context that holds this reader is searched, so a copy of the game's
        // assemblies in another context cannot supply a type whose statics belong to a different
        // game.
        var context = System.Runtime.Loader.AssemblyLoadContext.GetLoadContext(typeof(PathReader).Assembly);
        return (context?.Assemblies ?? []).Where(a => gameAssemblies.Contains(a.GetName().Name));
    }

    static IEnumerable<Type> SafeTypes(Assembly a)
    {
        // When some types fail to load, the exception still carries the others, with null in place
        // of the failed ones; OfType drops those nulls.
        try { return a.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>(); }
    }

    /// <summary>
    /// FlattenHierarchy brings in inherited public and protected statics, but not a base type's
    /// private ones.
    /// </summary>
    static MemberInfo? StaticMember(Type type, string name) =>
        (MemberInfo?)type.GetField(name, Static) ?? type.GetProperty(name, Static);

    object? LiveInstance(Type type)
    {
        // Instances are found only by walking the scenes, so a type that is not a component has
        // none to offer and the caller reports that no live one exists.
        if (!typeof(Component).IsAssignableFrom(type)) return null;
        var live = new List<Component>();
        foreach (var scene in engine.Scenes.Loaded.Append(engine.Scenes.Persistent))
            foreach (var c in scene.FindAll<Component>(includeInactive: true))
                if (type.IsInstanceOfType(c)) live.Add(c);
        // An active one wins; otherwise the one made from the template, even while hidden.
        return live.FirstOrDefault(c => c.IsActiveAndEnabled) ?? live.FirstOrDefault();
    }

    static object? Member(object target, string name)
    {
        var type = target.GetType();
        // Reflection on a derived type does not return the private members of its bases, so each
        // level is asked for its own declarations. Going from the derived type upwards lets a
        // redeclared member hide the base's one.
        for (var t = type; t != null; t = t.BaseType)
        {
            if (t.GetField(name, Instance | BindingFlags.DeclaredOnly) is { } f) return f.GetValue(target);
            // Indexers and properties without a getter are passed over, as they cannot be read by
            // name alone.
            if (t.GetProperty(name, Instance | BindingFlags.DeclaredOnly) is { GetMethod: not null } p && p.GetIndexParameters().Length == 0)
                return p.GetValue(target);
        }
        if (StaticMember(type, name) is { } s) return Read(s, null);
        // Arrays implement Count only explicitly, so the lookup by name above misses it; this lets
        // Count work on them as on lists.
        if (name == "Count" && target is ICollection c) return c.Count;
        // An item of a list by its number: GameManager.listScrew.4.IsClicked.
        if (target is IList list && int.TryParse(name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var index))
            return index < list.Count ? list[index] : throw new InvalidOperationException($"{type.Name} has {list.Count} items, not an item {index}");
        // A scene object under it by name, for buttons that no field keeps: ShopController.Button_close.
        if ((target as Node ?? (target as Component)?.Node) is { } node && Descendant(node, name) is { } child) return child;
        throw new InvalidOperationException($"{type.Name} has no member {name}");
    }

    /// <summary>The first scene object of that name below the node, depth first; an active one wins.</summary>
    static Node? Descendant(Node node, string name)
    {
        Node? inactive = null;
        // Reversed because a stack hands back the last item first: children A and B are visited as
        // A, everything below A, then B. The loop below pushes from the end for the same reason.
        var stack = new Stack<Node>(node.Children.Reverse());
        while (stack.Count > 0)
        {
            var n = stack.Pop();
            if (n.Name == name)
            {
                if (n.ActiveInHierarchy) return n;
                // Only the first inactive match is kept, and the search goes on, since an active
                // one further along is preferred.
                inactive ??= n;
            }
            for (var i = n.Children.Count - 1; i >= 0; i--) stack.Push(n.Children[i]);
        }
        return inactive;
    }

    static object? Read(MemberInfo member, object? target) => member switch
    {
        FieldInfo f => f.GetValue(target),
        PropertyInfo p => p.GetValue(target),
        _ => null,
    };
}
