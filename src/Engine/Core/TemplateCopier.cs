/*
 * Copies an object subtree in two passes, with a fresh copier holding the state of one copy.
 * CopyTree creates the objects and components and records which copy belongs to which source.
 * CopySettings then assigns the members chosen by Plan, passing each value through Remap, which
 * needs the finished records because a member may refer to an object created later in the walk.
 * Wakes are held back throughout, so copied behaviours wake with their settings already in place.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace StyleDuel.Engine;

/// <summary>
/// Deep copies of object templates: the same objects, names, tags, active flags and components, with
/// each component's settings (public fields and public read-write properties) copied over. References
/// that point into the template's subtree are pointed at the matching copies; lists, arrays and maps
/// are copied so a copy never shares them with its template; delegates are not copied, since they
/// would still call into the template.
/// </summary>
internal sealed class TemplateCopier
{
    /// <summary>
    /// Reflection runs once per component type; the result is shared by all copiers, hence the
    /// concurrent map.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, MemberInfo[]> Plans = new();
    /// <summary>
    /// Plan stops climbing at these types, so what they declare must be copied by hand in
    /// CopySettings.
    /// </summary>
    private static readonly HashSet<Type> EngineBases = [typeof(Component), typeof(Behaviour), typeof(Transform), typeof(object)];

    /// <summary>
    /// Keyed by identity, so a type that overrides Equals cannot make two sources share one entry.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = [];

    public static SceneObject Copy(SceneObject template, Transform? parent)
    {
        if (template.IsDestroyed) throw new InvalidOperationException($"Template '{template.Name}' has been destroyed.");
        var world = parent?.World ?? template.World;
        var copier = new TemplateCopier();
        world.SuspendWake();
        SceneObject? root = null;
        try
        {
            root = copier.CopyTree(world, template, parent);
            copier.CopySettings();
        }
        finally
        {
            // Must run even on failure, or the suspend count stays raised and nothing in this
            // world wakes again. If CopyTree threw, root is null and ResumeWake goes through all
            // the world's roots instead.
            world.ResumeWake(root);
        }
        return root;
    }

    /// <summary>
    /// Copies the component's whole object with its children, then looks up the counterpart of the
    /// component passed in.
    /// </summary>
    public static T Copy<T>(T component, Transform? parent) where T : Component
    {
        var copier = new TemplateCopier();
        var world = parent?.World ?? component.World;
        world.SuspendWake();
        SceneObject? root = null;
        try
        {
            root = copier.CopyTree(world, component.SceneObject, parent);
            copier.CopySettings();
        }
        finally
        {
            world.ResumeWake(root);
        }
        return (T)copier._copies[component];
    }

    private SceneObject CopyTree(World world, SceneObject source, Transform? parent)
    {
        // Creating the transform with its final type avoids a later replacement, which would leave
        // _copies pointing at a discarded transform.
        var copy = SceneObject.Create(world, source.Name, parent, source.Transform.GetType());
        copy.Tag = source.Tag;
        copy.SetActive(source.ActiveSelf);
        _copies[source] = copy;
        _copies[source.Transform] = copy.Transform;
        _components.Add((source.Transform, copy.Transform));
        // Index 0 is the transform, which Create has already made.
        for (var i = 1; i < source.ComponentList.Count; i++)
        {
            var component = source.ComponentList[i];
            var copied = copy.AddComponent(component.GetType());
            _copies[component] = copied;
            _components.Add((component, copied));
        }
        foreach (var child in source.Transform.ChildList) CopyTree(world, child.SceneObject, copy.Transform);
        return copy;
    }

    private void CopySettings()
    {
        foreach (var (source, copy) in _components)
        {
            if (source is Transform transform) transform.CopyPlacementTo((Transform)copy);
            // Enabled is set while wakes are still suspended, so a behaviour disabled in the
            // template wakes without first being enabled.
            if (source is Behaviour behaviour) ((Behaviour)copy).Enabled = behaviour.Enabled;
            foreach (var member in Plans.GetOrAdd(source.GetType(), Plan))
            {
                try
                {
                    switch (member)
                    {
                        case FieldInfo field:
                            field.SetValue(copy, Remap(field.GetValue(source)));
                            break;
                        case PropertyInfo property:
                            property.SetValue(copy, Remap(property.GetValue(source)));
                            break;
                    }
                }
                catch (Exception e)
                {
                    // One failing member is logged and the rest still copied. Reflection wraps an
                    // exception from a setter, so the inner message names the real cause.
                    Log.Error($"Copying {source.GetType().Name}.{member.Name} of '{source.SceneObject.Path}' failed: {e.InnerException?.Message ?? e.Message}");
                }
            }
        }
    }

    private object? Remap(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Component:
                // A reference to something outside the copied subtree has no entry and keeps its
                // target.
                return _copies.TryGetValue(value, out var copy) ? copy : value;
            case Array array:
                // Arrays are also IList but have no parameterless constructor, so they need their
                // own case ahead of the list one.
                var newArray = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++) newArray.SetValue(Remap(array.GetValue(i)), i);
                return newArray;
            case IList list when HasDefaultConstructor(list):
                var newList = (IList)Activator.CreateInstance(list.GetType())!;
                foreach (var item in list) newList.Add(Remap(item));
                return newList;
            case IDictionary map when HasDefaultConstructor(map):
                var newMap = (IDictionary)Activator.CreateInstance(map.GetType())!;
                foreach (DictionaryEntry entry in map) newMap[entry.Key] = Remap(entry.Value);
                return newMap;
            default:
                // Numbers, strings and structs pass through; other class instances stay shared
                // with the template.
                return value;
        }
    }

    private static bool HasDefaultConstructor(object value) => value.GetType().GetConstructor(Type.EmptyTypes) is not null;

    /// <summary>The settings of a component type: public fields and public read-write properties declared below the engine's bases.</summary>
    private static MemberInfo[] Plan(Type type)
    {
        var members = new List<MemberInfo>();
        var chain = new List<Type>();
        for (var t = type; t is not null && !EngineBases.Contains(t); t = t.BaseType) chain.Add(t);
        // Base members come first: for C : B : Behaviour the chain is C, B and becomes B, C, so
        // setters in C run after B's values are in place.
        chain.Reverse();
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            foreach (var field in t.GetFields(declared))
                if (!IsDelegate(field.FieldType)) members.Add(field);
            foreach (var property in t.GetProperties(declared))
            {
                if (property.GetIndexParameters().Length > 0 || IsDelegate(property.PropertyType)) continue;
                // Without arguments these return public accessors only, so a property with a
                // private setter is skipped.
                if (property.GetGetMethod() is null || property.GetSetMethod() is null) continue;
                members.Add(property);
            }
        }
        return members.ToArray();
    }

    /// <summary>
    /// Also catches collections of delegates, such as a List&lt;Action&gt;.
    /// </summary>
    private static bool IsDelegate(Type type) =>
        typeof(Delegate).IsAssignableFrom(type) ||
        (type.IsGenericType && type.GetGenericArguments().Any(a => typeof(Delegate).IsAssignableFrom(a)));
}
