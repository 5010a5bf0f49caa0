/*
 * Turns a SkeletonData into JSON text and back. Write replaces the indices held by skins and
 * timelines with bone and slot names, and Read looks those names up again, so it must build bones,
 * slots, skins and animations in that order. Shapes are told apart by "kind" and timelines by
 * "type", and each has a writing and a reading branch that must agree on property names. Small
 * helpers set the policy for incomplete input: missing numbers and lists get defaults, while
 * missing required names and malformed colours throw.
 */
using System.Globalization;
using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Skeletal.Attachments;
using Dayfarer.Engine.Skeletal.Data;
using Dayfarer.Engine.Skeletal.Timelines;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Engine.Skeletal.Json;

/// <summary>
/// Our skeleton file format: bones (parents first), slots in draw order, skins of shape
/// attachments (by "kind"), and animations of typed timelines. Names refer to bones and slots.
/// </summary>
public static class SkeletonJson
{
    /// <summary>
    /// Lists are written in their stored order, which keeps parents ahead of children and slots in
    /// draw order for Read. Slot and bone indices are used directly on data, so one outside its
    /// lists throws.
    /// </summary>
    public static string Write(SkeletonData data, bool indented = false)
    {
        ArgumentNullException.ThrowIfNull(data);
        var root = new JObject
        {
            ["name"] = data.Name,
            ["width"] = data.Width,
            ["height"] = data.Height,
            ["bones"] = new JArray(data.Bones.Select(b => new JObject
            {
                ["name"] = b.Name,
                ["parent"] = b.Parent?.Name,
                ["x"] = b.X,
                ["y"] = b.Y,
                ["rotation"] = b.Rotation,
                ["scaleX"] = b.ScaleX,
                ["scaleY"] = b.ScaleY,
                ["length"] = b.Length,
            })),
            ["slots"] = new JArray(data.Slots.Select(s => new JObject
            {
                ["name"] = s.Name,
                ["bone"] = s.Bone.Name,
                ["color"] = Hex(s.Color),
                ["attachment"] = s.AttachmentName,
            })),
            ["skins"] = new JArray(data.Skins.Select(skin => new JObject
            {
                ["name"] = skin.Name,
                ["attachments"] = new JArray(skin.Entries.Select(e => WriteAttachment(data.Slots[e.SlotIndex].Name, e.Name, e.Attachment))),
            })),
            ["animations"] = new JArray(data.Animations.Select(a => new JObject
            {
                ["name"] = a.Name,
                ["duration"] = a.Duration,
                ["timelines"] = new JArray(a.Timelines.Select(t => WriteTimeline(data, t))),
            })),
        };
        return root.ToString(indented ? Formatting.Indented : Formatting.None);
    }

    /// <summary>Reads a skeleton file; a broken reference or unknown kind fails with the offending name.</summary>
    public static SkeletonData Read(string json)
    {
        var root = JObject.Parse(json);
        var data = new SkeletonData(Str(root, "name")) { Width = Num(root, "width"), Height = Num(root, "height") };
        foreach (var b in Arr(root, "bones"))
        {
            // A "parent" that is absent or null gives null here, which AddBone accepts only for
            // the first bone.
            var bone = data.AddBone(Str(b, "name"), (string?)b["parent"]);
            bone.X = Num(b, "x");
            bone.Y = Num(b, "y");
            bone.Rotation = Num(b, "rotation");
            // Scale falls back to 1, the BoneData default, so a file may leave it out without
            // shrinking the bone to nothing.
            bone.ScaleX = Num(b, "scaleX", 1f);
            bone.ScaleY = Num(b, "scaleY", 1f);
            bone.Length = Num(b, "length");
        }
        foreach (var s in Arr(root, "slots"))
        {
            var slot = data.AddSlot(Str(s, "name"), Str(s, "bone"));
            slot.Color = Color(s["color"]) ?? RgbaColor.White;
            slot.AttachmentName = (string?)s["attachment"];
        }
        foreach (var k in Arr(root, "skins"))
        {
            var name = Str(k, "name");
            // A new SkeletonData already holds the default skin, and AddSkin would reject the name
            // as a duplicate, so that skin is filled in place.
            var skin = name == SkeletonData.DefaultSkinName ? data.DefaultSkin : data.AddSkin(name);
            foreach (var a in Arr(k, "attachments"))
            {
                var slot = data.FindSlot(Str(a, "slot")) ?? throw new FormatException($"Skin '{name}' names a missing slot '{a["slot"]}'.");
                // A second entry with the same slot and name in one skin replaces the first.
                skin.SetAttachment(slot.Index, Str(a, "name"), ReadAttachment(a));
            }
        }
        foreach (var a in Arr(root, "animations"))
        {
            var animation = new Animation(Str(a, "name"), Num(a, "duration"));
            // Timelines resolve bone and slot names against data, so both lists must be complete
            // by now.
            foreach (var t in Arr(a, "timelines")) animation.Add(ReadTimeline(data, t));
            data.AddAnimation(animation);
        }
        return data;
    }

    private static JObject WriteAttachment(string slot, string name, ShapeAttachment a)
    {
        var o = new JObject
        {
            ["slot"] = slot,
            ["name"] = name,
            ["kind"] = a.Kind,
            ["x"] = a.X,
            ["y"] = a.Y,
            ["rotation"] = a.Rotation,
            ["color"] = Hex(a.Color),
        };
        // Optional colours are left out when null, and ReadAttachment turns the missing property
        // back into null.
        if (a.GradientColor is { } g) o["gradient"] = Hex(g);
        if (a.OutlineColor is { } oc)
        {
            o["outline"] = Hex(oc);
            o["outlineWidth"] = a.OutlineWidth;
        }
        // Adds the sizes specific to each shape. A new kind needs a case here and one in
        // ReadAttachment, which throws for kinds it does not know.
        switch (a)
        {
            case EllipseAttachment e:
                o["radiusX"] = e.RadiusX;
                o["radiusY"] = e.RadiusY;
                break;
            case RoundedRectAttachment r:
                o["width"] = r.Width;
                o["height"] = r.Height;
                o["radius"] = r.Radius;
                break;
            case CapsuleAttachment c:
                o["length"] = c.Length;
                o["radiusStart"] = c.RadiusStart;
                o["radiusEnd"] = c.RadiusEnd;
                break;
            case PolygonAttachment p:
                // Points are flattened to save space: (1, 2) and (3, 4) become [1, 2, 3, 4], which
                // Pairs joins up again.
                o["points"] = new JArray(p.Points.SelectMany(v => new[] { v.X, v.Y }));
                break;
            case LineAttachment l:
                o["endX"] = l.End.X;
                o["endY"] = l.End.Y;
                o["thickness"] = l.Thickness;
                break;
        }
        return o;
    }

    private static ShapeAttachment ReadAttachment(JToken a)
    {
        var name = Str(a, "name");
        // Sizes missing from the file read as 0 and a missing point list as empty; only the name
        // and kind are required.
        ShapeAttachment shape = Str(a, "kind") switch
        {
            "ellipse" => new EllipseAttachment(name, Num(a, "radiusX"), Num(a, "radiusY")),
            "roundedRect" => new RoundedRectAttachment(name, Num(a, "width"), Num(a, "height"), Num(a, "radius")),
            "capsule" => new CapsuleAttachment(name, Num(a, "length"), Num(a, "radiusStart"), Num(a, "radiusEnd")),
            "polygon" => new PolygonAttachment(name, Pairs(Arr(a, "points"))),
            "line" => new LineAttachment(name, new Vector2(Num(a, "endX"), Num(a, "endY")), Num(a, "thickness")),
            var kind => throw new FormatException($"Attachment '{name}' has an unknown kind '{kind}'."),
        };
        shape.X = Num(a, "x");
        shape.Y = Num(a, "y");
        shape.Rotation = Num(a, "rotation");
        shape.Color = Color(a["color"]) ?? RgbaColor.White;
        shape.GradientColor = Color(a["gradient"]);
        shape.OutlineColor = Color(a["outline"]);
        shape.OutlineWidth = Num(a, "outlineWidth");
        return shape;
    }

    /// <summary>
    /// Curve timelines share Keys, and the lambda adds the values of key k, with the second
    /// argument of Value picking the component (0 for x, 1 for y). Attachment and event timelines
    /// have no curves and are written directly.
    /// </summary>
    private static JObject WriteTimeline(SkeletonData data, Timeline timeline) => timeline switch
    {
        RotateTimeline r => Keys("rotate", "bone", data.Bones[r.BoneIndex].Name, r, (k, o) => o["value"] = r.Value(k, 0)),
        TranslateTimeline t => Keys("translate", "bone", data.Bones[t.BoneIndex].Name, t, (k, o) => { o["x"] = t.Value(k, 0); o["y"] = t.Value(k, 1); }),
        ScaleTimeline s => Keys("scale", "bone", data.Bones[s.BoneIndex].Name, s, (k, o) => { o["x"] = s.Value(k, 0); o["y"] = s.Value(k, 1); }),
        ColorTimeline c => Keys("color", "slot", data.Slots[c.SlotIndex].Name, c,
            (k, o) => o["color"] = Hex(new RgbaColor(c.Value(k, 0), c.Value(k, 1), c.Value(k, 2), c.Value(k, 3)))),
        AttachmentTimeline a => new JObject
        {
            ["type"] = "attachment",
            ["slot"] = data.Slots[a.SlotIndex].Name,
            ["keys"] = new JArray(a.Keys.Select(k => new JObject { ["time"] = k.Time, ["name"] = k.Name })),
        },
        EventTimeline e => new JObject
        {
            ["type"] = "event",
            ["events"] = new JArray(e.Events.Select(ev => new JObject
            {
                ["time"] = ev.Time,
                ["name"] = ev.Name,
                ["int"] = ev.IntValue,
                ["float"] = ev.FloatValue,
                ["string"] = ev.StringValue,
            })),
        },
        _ => throw new NotSupportedException($"No file form for {timeline.GetType().Name}."),
    };

    /// <summary>
    /// Builds the common form of a curve timeline; targetKey is "bone" or "slot", the same property
    /// ReadTimeline looks up.
    /// </summary>
    private static JObject Keys(string type, string targetKey, string target, CurveTimeline t, Action<int, JObject> values)
    {
        var keys = new JArray();
        for (var k = 0; k < t.KeyCount; k++)
        {
            var o = new JObject { ["time"] = t.Times[k] };
            // The caller's values go in between time and curve, which fixes the property order in
            // the file.
            values(k, o);
            var c = t.Curves[k];
            // A curve that is neither linear nor stepped is written as its four control numbers,
            // the form ReadCurve recognises by array length.
            o["curve"] = c.Kind switch
            {
                CurveKind.Linear => "linear",
                CurveKind.Stepped => "stepped",
                _ => new JArray(c.X1, c.Y1, c.X2, c.Y2),
            };
            keys.Add(o);
        }
        return new JObject { ["type"] = type, [targetKey] = target, ["keys"] = keys };
    }

    private static Timeline ReadTimeline(SkeletonData data, JToken t)
    {
        // These lookups are local functions so that they run only in the branches that need them;
        // an event timeline names neither a bone nor a slot.
        int Bone() => (data.FindBone(Str(t, "bone")) ?? throw new FormatException($"A timeline names a missing bone '{t["bone"]}'.")).Index;
        int Slot() => (data.FindSlot(Str(t, "slot")) ?? throw new FormatException($"A timeline names a missing slot '{t["slot"]}'.")).Index;
        switch (Str(t, "type"))
        {
            case "rotate":
                var r = new RotateTimeline(Bone());
                foreach (var k in Arr(t, "keys")) r.Key(Num(k, "time"), Num(k, "value"), ReadCurve(k["curve"]));
                return r;
            case "translate":
                var tr = new TranslateTimeline(Bone());
                foreach (var k in Arr(t, "keys")) tr.Key(Num(k, "time"), Num(k, "x"), Num(k, "y"), ReadCurve(k["curve"]));
                return tr;
            case "scale":
                var s = new ScaleTimeline(Bone());
                // A missing axis reads as 1, so a key that gives only x leaves y at normal size.
                foreach (var k in Arr(t, "keys")) s.Key(Num(k, "time"), Num(k, "x", 1f), Num(k, "y", 1f), ReadCurve(k["curve"]));
                return s;
            case "color":
                var c = new ColorTimeline(Slot());
                foreach (var k in Arr(t, "keys")) c.Key(Num(k, "time"), Color(k["color"]) ?? RgbaColor.White, ReadCurve(k["curve"]));
                return c;
            case "attachment":
                var a = new AttachmentTimeline(Slot());
                // The name may be null and is passed on as such, unlike the required names read
                // through Str.
                foreach (var k in Arr(t, "keys")) a.Key(Num(k, "time"), (string?)k["name"]);
                return a;
            case "event":
                var e = new EventTimeline();
                // Only the event's name is required; absent payload values become 0, 0 and null,
                // matching the defaults of AnimationEvent.
                foreach (var k in Arr(t, "events"))
                    e.Add(new AnimationEvent(Num(k, "time"), Str(k, "name"), (int?)k["int"] ?? 0, Num(k, "float"), (string?)k["string"]));
                return e;
            default:
                throw new FormatException($"Unknown timeline type '{t["type"]}'.");
        }
    }

    /// <summary>
    /// The array case must come before the text comparison, since an array cannot be cast to a
    /// string. An absent curve, a JSON null, "linear" and unknown words all give a linear curve.
    /// </summary>
    private static Curve ReadCurve(JToken? token) => token switch
    {
        null => Curve.Linear,
        JArray a when a.Count == 4 => Curve.Bezier((float)a[0], (float)a[1], (float)a[2], (float)a[3]),
        _ when (string?)token == "stepped" => Curve.Stepped,
        _ => Curve.Linear,
    };

    /// <summary>
    /// Takes numbers two at a time and drops an odd one at the end: [1, 2, 3] gives only (1, 2).
    /// </summary>
    private static IEnumerable<Vector2> Pairs(JArray a)
    {
        for (var i = 0; i + 1 < a.Count; i += 2) yield return new Vector2((float)a[i], (float)a[i + 1]);
    }

    /// <summary>
    /// Alpha follows the colour as two uppercase hex digits, so an A8 of 128 adds "80".
    /// </summary>
    private static string Hex(RgbaColor c) => string.Create(CultureInfo.InvariantCulture, $"{c.ToHex()}{c.A8:X2}");

    /// <summary>
    /// Absent or null gives null, leaving the caller to choose: the main colours become white,
    /// while gradient and outline stay unset. Text that does not parse throws instead of being
    /// replaced.
    /// </summary>
    private static RgbaColor? Color(JToken? token) =>
        token is null || token.Type == JTokenType.Null ? null
        : RgbaColor.TryParseHex((string?)token, out var c) ? c
        : throw new FormatException($"'{token}' is not a colour.");

    /// <summary>
    /// Only an absent or null value throws; an empty string is returned as it is.
    /// </summary>
    private static string Str(JToken o, string key) =>
        (string?)o[key] ?? throw new FormatException($"Missing \"{key}\".");

    /// <summary>
    /// Accepts JSON numbers only. A quoted "5", a null or a missing key gives the fallback without
    /// an error.
    /// </summary>
    private static float Num(JToken o, string key, float fallback = 0f) =>
        o[key] is { Type: JTokenType.Float or JTokenType.Integer } v ? (float)v : fallback;

    /// <summary>
    /// A missing key or a value that is not an array reads as an empty list, so whole sections such
    /// as "skins" can be left out.
    /// </summary>
    private static JArray Arr(JToken o, string key) => o[key] as JArray ?? [];
}
