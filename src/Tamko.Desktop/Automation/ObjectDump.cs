/*
 * Turns scene objects into one JSON object holding an "objects" array, on a writer the caller
 * owns. Write takes the objects in the order given and WriteObject makes a flat record of each,
 * pointing to the parent by id instead of nesting children. Behaviours are read by reflection:
 * PublicValues picks members whose declared type IsWritable accepts, then WriteValue chooses the
 * JSON form from the runtime value. Those two must be changed together, because a type accepted by
 * the first but unknown to the second comes out as null. No state is kept between calls.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Desktop.Automation;

/// <summary>
/// Writes objects as the <c>dump</c> command answers them: id, name, path, parent, activity, screen rectangle,
/// label text, and every behaviour with its public values. Key names are fixed; outside tools rely on them.
/// </summary>
public static class ObjectDump
{
    /// <summary>
    /// Lists are opened at depths 0 to 3; one met at depth 4 falls to the default case of
    /// WriteValue and becomes null, which bounds the recursion.
    /// </summary>
    private const int DeepestList = 4;

    /// <summary>
    /// Property getters run while the JSON is half written. If one of these steps throws, the text
    /// is incomplete, so AutomationChannel writes to memory first and answers with an error
    /// instead.
    /// </summary>
    public static void Write(Utf8JsonWriter json, World world, IEnumerable<SceneObject> objects)
    {
        json.WriteStartObject();
        json.WriteStartArray("objects");
        foreach (var obj in objects) WriteObject(json, world, obj);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteObject(Utf8JsonWriter json, World world, SceneObject obj)
    {
        json.WriteStartObject();
        json.WriteNumber("id", obj.Id);
        json.WriteString("name", obj.Name);
        json.WriteString("path", obj.Path);
        // A root still gets the key, as null, and so does an object without a rectangle below;
        // "text" is present only when there is a Label.
        if (obj.Parent != null) json.WriteNumber("parent", obj.Parent.Id);
        else json.WriteNull("parent");
        json.WriteBoolean("activeSelf", obj.ActiveSelf);
        json.WriteBoolean("active", obj.ActiveInHierarchy);
        if (ScreenRect(world, obj) is { } r)
        {
            json.WriteStartArray("rect");
            foreach (var v in new[] { r.X, r.Y, r.Z, r.W }) json.WriteNumberValue(MathF.Round(v, 2));
            json.WriteEndArray();
        }
        else json.WriteNull("rect");
        if (obj.Get<Label>() is { } label) json.WriteString("text", label.Text);
        json.WriteStartArray("behaviours");
        foreach (var b in obj.Behaviours)
        {
            json.WriteStartObject();
            json.WriteString("type", b.GetType().Name);
            json.WriteBoolean("enabled", b.Enabled);
            json.WriteStartObject("fields");
            foreach (var (name, value) in PublicValues(b))
            {
                json.WritePropertyName(name);
                WriteValue(json, value, 0);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>The object's rectangle in window pixels (x, y of the top left corner, width, height); null without one.</summary>
    public static Vector4? ScreenRect(World world, SceneObject obj)
    {
        if (obj.Rect == null) return null;
        var (min, max) = obj.Rect.LocalBounds();
        // The bounds start inside out, so the first corner replaces all four.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        // All four corners are mapped because a turned rectangle can reach furthest at any of
        // them: a 10 by 10 square turned by 45 degrees needs a box about 14.14 wide.
        foreach (var corner in new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) })
        {
            var c = obj.TransformPoint(new Vector3(corner, 0));
            var s = world.CanvasToScreen(new Vector2(c.X, c.Y));
            x0 = Math.Min(x0, s.X); y0 = Math.Min(y0, s.Y); x1 = Math.Max(x1, s.X); y1 = Math.Max(y1, s.Y);
        }
        return new Vector4(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Public fields, then public readable properties, of the behaviour's own classes (not of Behaviour itself).</summary>
    private static IEnumerable<(string Name, object? Value)> PublicValues(Behaviour b)
    {
        var type = b.GetType();
        // Inherited fields are included too; only those declared by Behaviour itself are dropped.
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (f.DeclaringType != typeof(Behaviour) && IsWritable(f.FieldType)) yield return (f.Name, f.GetValue(b));
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // An indexer cannot be read without arguments, and a set-only property has no
            // GetMethod.
            if (p.DeclaringType == typeof(Behaviour) || p.GetIndexParameters().Length > 0 || p.GetMethod == null || !IsWritable(p.PropertyType)) continue;
            // C# allows no yield return inside a try with a catch, so the value is fetched here
            // and yielded afterwards.
            object? value;
            try
            {
                value = p.GetValue(b);
            }
            catch (TargetInvocationException)
            {
                // Reflection wraps what a getter throws; that one property is left out and the
                // others still appear.
                continue;
            }
            yield return (p.Name, value);
        }
    }

    private static bool IsWritable(Type t)
    {
        // An int? is judged as int; when empty it is written as null.
        t = Nullable.GetUnderlyingType(t) ?? t;
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal)) return true;
        if (t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(Color) || t == typeof(Sprite)) return true;
        if (typeof(SceneObject).IsAssignableFrom(t) || typeof(Behaviour).IsAssignableFrom(t)) return true;
        if (t.IsArray) return IsWritable(t.GetElementType()!);
        // GetInterfaces does not list the type itself, so it is appended for members declared as
        // IEnumerable<T>. A Dictionary is refused, its elements being key-value pairs.
        var list = t.GetInterfaces().Append(t).FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IEnumerable<>));
        return list != null && IsWritable(list.GetGenericArguments()[0]);
    }

    private static void WriteValue(Utf8JsonWriter json, object? value, int depth)
    {
        // The order matters: a string is also enumerable and would become a list of characters,
        // and bool and char are primitives that must not reach the decimal conversion.
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case bool v: json.WriteBooleanValue(v); break;
            case string s: json.WriteStringValue(s); break;
            case char c: json.WriteStringValue(c.ToString()); break;
            case Enum e: json.WriteStringValue(e.ToString()); break;
            case float f: WriteFloat(json, f); break;
            case double d: WriteFloat(json, d); break;
            case decimal m: json.WriteNumberValue(m); break;
            // References become ids, which keeps the output flat and lets a tool use the number as
            // a "#id" target.
            case SceneObject o: json.WriteNumberValue(o.Id); break;
            case Behaviour b:
                if (b.Owner is { } owner) json.WriteNumberValue(owner.Id);
                else json.WriteNullValue();
                break;
            case Sprite sp: json.WriteStringValue(sp.Art); break;
            case Vector2 v2: WriteFloats(json, v2.X, v2.Y); break;
            case Vector3 v3: WriteFloats(json, v3.X, v3.Y, v3.Z); break;
            case Color col: WriteFloats(json, col.R, col.G, col.B, col.A); break;
            case IEnumerable items when depth < DeepestList:
                json.WriteStartArray();
                foreach (var item in items) WriteValue(json, item, depth + 1);
                json.WriteEndArray();
                break;
            // Takes the integer types; decimal holds each 64-bit value exactly.
            case IConvertible n when value.GetType().IsPrimitive:
                json.WriteNumberValue(n.ToDecimal(System.Globalization.CultureInfo.InvariantCulture));
                break;
            default: json.WriteNullValue(); break;
        }
    }

    /// <summary>
    /// Rounding hides the noise of widening: 0.1f arrives as 0.10000000149 and is written as 0.1.
    /// </summary>
    private static void WriteFloat(Utf8JsonWriter json, double v)
    {
        // JSON has no infinities or NaN; they are written as null rather than breaking the line.
        if (double.IsFinite(v)) json.WriteNumberValue(Math.Round(v, 4));
        else json.WriteNullValue();
    }

    private static void WriteFloats(Utf8JsonWriter json, params float[] values)
    {
        json.WriteStartArray();
        foreach (var v in values) WriteFloat(json, v);
        json.WriteEndArray();
    }
}
