/*
 * Bind maps a track's name to one or more candidate members, and Find takes the first component on
 * the node that has a usable one. Compile builds the getter and setter; s_known keeps them by
 * component type and member name for nodes to share, and Member ties them to one component. Values
 * of different types travel as float channels, with the width saying how many are in use. A name
 * that leads to no usable member gives null.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Lorvane.Engine;

/// <summary>Turns a track's property name into delegates on a node, so that stepping needs no reflection.</summary>
internal static class PropertyBinder
{
    /// <summary>
    /// DeclaredOnly keeps each lookup to one type, so a member hidden by a derived one is not an
    /// ambiguous match. FindSettable walks the base types itself.
    /// </summary>
    private const BindingFlags AnyCase = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A null is kept too, so a type without the member is not searched again for that name. The
    /// key is case-sensitive though the lookup is not: "alpha" and "Alpha" get an entry each.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Accessor?> s_known = new();

    public static AnimatedProperty? Bind(Transform node, string name) => name switch
    {
        // An anchored node is moved by its anchored position, which outlasts a change of its parent's size.
        "position" => Whole(Find(node, "Transform.AnchoredPosition") ?? Find(node, "Transform.LocalPosition")),
        "scale" => Whole(Find(node, "Transform.LocalScale")),
        "size" => Whole(Find(node, "Transform.SizeDelta")),
        "fill" => Whole(Find(node, "FillAmount")),
        "rotation" => Rotation(node),
        "active" => new(node, () => FromFlag(node.SceneObject.IsActive), value => node.SceneObject.SetActive(ToFlag(value)), width: 1),
        "color" => Whole(FindColor(node)),
        // A group fades all that is below it, so it wins over the node's own graphic.
        "alpha" => Whole(Find(node, "CanvasGroup.Alpha") ?? Find(node, "Alpha")) ?? AlphaOf(FindColor(node)),
        _ => Whole(Find(node, name)),
    };

    private static Member? FindColor(Transform node) => Find(node, "Color") ?? Find(node, "Tint");

    private static Member? Find(Transform node, string name)
    {
        // Exactly one dot splits the name: "CanvasGroup.Alpha" asks for Alpha on a CanvasGroup,
        // while "Alpha" asks the components in turn. With more dots the whole text is taken as a
        // member name.
        var (typeName, memberName) = name.Split('.') is [var type, var member] ? (type, member) : (null, name);
        foreach (var component in node.SceneObject.Components)
        {
            var isWanted = typeName is null || IsNamed(component.GetType(), typeName);
            if (isWanted && s_known.GetOrAdd((component.GetType(), memberName), static key => Compile(key.Item1, key.Item2)) is { } accessor)
                return new Member(component, accessor);
        }

        return null;
    }

    /// <summary>
    /// Base types count, so the name of a base class also finds components derived from it. Case
    /// matters here, unlike in the member name.
    /// </summary>
    private static bool IsNamed(Type? type, string name) => type is not null && (type.Name == name || IsNamed(type.BaseType, name));

    /// <summary>
    /// The most derived match wins. A property without both a public getter and a public setter
    /// does not end the search: a field of that name is tried next, then the base types.
    /// </summary>
    private static MemberInfo? FindSettable(Type? type, string name) =>
        type is null ? null
        : type.GetProperty(name, AnyCase) is { GetMethod.IsPublic: true, SetMethod.IsPublic: true } property ? property
        : type.GetField(name, AnyCase) is { IsInitOnly: false } field ? field
        : FindSettable(type.BaseType, name);

    private static Accessor? Compile(Type type, string name)
    {
        if (FindSettable(type, name) is not { } member)
            return null;

        var owner = Expression.Parameter(typeof(Component));
        // The cast holds because Find looks accessors up by the component's own runtime type.
        var access = Expression.MakeMemberAccess(Expression.Convert(owner, type), member);
        // Types must match exactly, so at most one of these gives an accessor. An enum matches
        // none, and the null result makes Find go on to the next component.
        return Typed<float>(1, v => Channels.Of(v), c => c[0])
            ?? Typed<int>(1, v => Channels.Of(v), c => Maths.RoundToInt(c[0]))
            ?? Typed<bool>(1, FromFlag, ToFlag)
            ?? Typed<Vector2>(2, v => Channels.Of(v.X, v.Y), c => new(c[0], c[1]))
            ?? Typed<Vector3>(3, v => Channels.Of(v.X, v.Y, v.Z), c => new(c[0], c[1], c[2]))
            ?? Typed<Vector4>(4, v => Channels.Of(v.X, v.Y, v.Z, v.W), c => c.Vector)
            ?? Typed<Rect>(4, v => Channels.Of(v.X, v.Y, v.Width, v.Height), c => new(c[0], c[1], c[2], c[3]))
            ?? Typed<Color>(4, v => Channels.Of(v.R, v.G, v.B, v.A), c => c.Vector);

        Accessor? Typed<T>(int width, Func<T, Channels> split, Func<Channels, T> join)
        {
            // Must come before the lambdas are built, as they throw when the member's type does
            // not fit T.
            if (access.Type != typeof(T))
                return null;

            var value = Expression.Parameter(typeof(T));
            var get = Expression.Lambda<Func<Component, T>>(access, owner).Compile();
            var set = Expression.Lambda<Action<Component, T>>(Expression.Assign(access, value), owner, value).Compile();
            return new Accessor(component => split(get(component)), (component, channels) => set(component, join(channels)), width);
        }
    }

    private static AnimatedProperty? Whole(Member? member) => member is null ? null : new(member.Owner, member.Read, member.Write, width: member.Accessor.Width);

    private static AnimatedProperty? AlphaOf(Member? color) => color is null
        ? null
        : new(color.Owner, () => Channels.Of(color.Read()[3]), alpha =>
        {
            // Read again at each write, so changes made to the other channels since the last step
            // are kept: (1, 0.5, 0, 1) with alpha 0.25 becomes (1, 0.5, 0, 0.25).
            var now = color.Read();
            color.Write(Channels.Of(now[0], now[1], now[2], alpha[0]));
        }, width: 1);

    private static AnimatedProperty Rotation(Transform node) => new(
        node,
        () => Channels.Of(node.LocalRotation.X, node.LocalRotation.Y, node.LocalRotation.Z, node.LocalRotation.W),
        value => node.LocalRotation = new Quaternion(value[0], value[1], value[2], value[3]),
        isRotation: true);

    private static Channels FromFlag(bool isOn) => Channels.Of(isOn ? 1f : 0f);

    /// <summary>
    /// A blend between off and on flips halfway: 0.49 is off, 0.5 is on.
    /// </summary>
    private static bool ToFlag(Channels value) => value[0] >= 0.5f;

    private sealed record Accessor(Func<Component, Channels> Get, Action<Component, Channels> Set, int Width);

    private sealed record Member(Component Owner, Accessor Accessor)
    {
        public Channels Read() => Accessor.Get(Owner);

        public void Write(Channels value) => Accessor.Set(Owner, value);
    }
}
