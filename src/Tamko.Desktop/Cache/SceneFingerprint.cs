using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Tamko.Platform.Core;

namespace Tamko.Desktop.Cache;

/// <summary>
/// A digest of what a world holds as its scene opens, the same in every process that builds the same scene:
/// each object in order (name, switched on or off, place, turn, size, pose, rectangle) and each of its
/// behaviours (its kind, whether it is on, and the value of every public field and readable property of a plain
/// kind: numbers, text, switches, choices, vectors and colours, lists of them). What a reference points to counts
/// by its kind only. Two worlds with the same digest show the same first frame: a changed name, language,
/// picture, progress shown or panel changes it.
/// </summary>
public static class SceneFingerprint
{
    private const int MostListItems = 64;
    private static readonly Dictionary<Type, MemberInfo[]> s_members = new();

    public static string Of(World world)
    {
        var text = new StringBuilder();
        foreach (var root in world.Roots) Add(text, root, 0);
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..32];
    }

    private static void Add(StringBuilder text, SceneObject obj, int depth)
    {
        if (obj.IsDestroyed) return;
        text.Append(depth).Append(' ').Append(obj.Name).Append(obj.ActiveSelf ? " on " : " off ");
        Value(text, obj.LocalPosition, 0);
        Value(text, obj.LocalRotation, 0);
        Value(text, obj.LocalScale, 0);
        Value(text, obj.Pose, 0);
        if (obj.Rect is { } rect) Members(text, rect, 0);
        text.Append('\n');
        foreach (var b in obj.Behaviours)
        {
            text.Append("  ").Append(b.GetType().FullName).Append(b.Enabled ? " on" : " off");
            Members(text, b, 0);
            text.Append('\n');
        }
        foreach (var child in obj.Children) Add(text, child, depth + 1);
    }

    private static void Members(StringBuilder text, object thing, int depth)
    {
        foreach (var member in MembersOf(thing.GetType()))
        {
            object? value;
            try
            {
                value = member is FieldInfo f ? f.GetValue(thing) : ((PropertyInfo)member).GetValue(thing);
            }
            catch (TargetInvocationException)
            {
                value = "(unreadable)";
            }
            text.Append(' ').Append(member.Name).Append('=');
            Value(text, value, depth + 1);
        }
    }

    private static MemberInfo[] MembersOf(Type type)
    {
        lock (s_members)
        {
            if (s_members.TryGetValue(type, out var known)) return known;
            var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public).Cast<MemberInfo>();
            var properties = type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
                .Where(p => p.CanRead && p.GetIndexParameters().Length == 0 && p.DeclaringType != typeof(Behaviour) && IsPlain(p.PropertyType));
            var members = fields.Concat(properties).OrderBy(m => m.Name, StringComparer.Ordinal).ToArray();
            s_members[type] = members;
            return members;
        }
    }

    /// <summary>Kinds whose value is written out; anything else is a reference, counted by its kind.</summary>
    private static bool IsPlain(Type t)
        => t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal) || (t.IsValueType && t.Namespace is { } ns && (ns.StartsWith("Tamko", StringComparison.Ordinal) || ns == "System.Numerics"))
            || (Nullable.GetUnderlyingType(t) is { } inner && IsPlain(inner));

    private static void Value(StringBuilder text, object? value, int depth)
    {
        switch (value)
        {
            case null: text.Append("null"); return;
            case string s: text.Append('"').Append(s.Replace("\"", "\\\"", StringComparison.Ordinal)).Append('"'); return;
            case float f: text.Append(Bits(f)); return;
            case double d: text.Append(BitConverter.DoubleToInt64Bits(d).ToString(CultureInfo.InvariantCulture)); return;
            case Vector2 v: text.Append(Bits(v.X)).Append(',').Append(Bits(v.Y)); return;
            case Vector3 v: text.Append(Bits(v.X)).Append(',').Append(Bits(v.Y)).Append(',').Append(Bits(v.Z)); return;
            case Enum e: text.Append(Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture)); return;
            case IConvertible c when value.GetType().IsPrimitive: text.Append(c.ToString(CultureInfo.InvariantCulture)); return;
        }
        var type = value.GetType();
        if (type.IsValueType && IsPlain(type) && depth < 3)
        {
            text.Append('{');
            Members(text, value, depth);
            text.Append('}');
            return;
        }
        if (value is IList list && depth < 3)
        {
            text.Append('[').Append(list.Count).Append(':');
            for (int i = 0; i < Math.Min(list.Count, MostListItems); i++)
            {
                var item = list[i];
                if (item == null || IsPlain(item.GetType())) Value(text, item, depth + 1);
                else text.Append(item.GetType().Name);
                text.Append(';');
            }
            text.Append(']');
            return;
        }
        text.Append('<').Append(type.Name).Append('>');
    }

    private static string Bits(float f) => BitConverter.SingleToInt32Bits(f).ToString(CultureInfo.InvariantCulture);
}
