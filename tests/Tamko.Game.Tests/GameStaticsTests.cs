/*
 * Guards GameStatics.Reset against forgotten fields: reflection finds the game's changeable
 * statics, the test fills them with junk, calls Reset and lists by name those that still hold it.
 * A newly added static is therefore covered without a change here, unless its type is one the
 * switch cannot fill.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tamko.Game.Tests;

[Collection("Game statics")]
public sealed class GameStaticsTests
{
    /// <summary>Every static field of the game that can change while it runs.</summary>
    private static IEnumerable<FieldInfo> ChangeableStatics() => typeof(GameStatics).Assembly.GetTypes()
        .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)))
        .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
        .Where(f => !f.IsLiteral && !f.IsInitOnly && !f.IsDefined(typeof(CompilerGeneratedAttribute)));

    [Fact]
    public void Reset_puts_back_every_changeable_static_of_the_game()
    {
        var fields = ChangeableStatics().ToList();
        Assert.NotEmpty(fields);
        var junk = new Dictionary<FieldInfo, object?>();
        foreach (var f in fields)
        {
            // Each junk value must differ from what Reset puts back, or a field that was reset
            // would be reported as missed. Other reference types get an object whose constructor
            // never ran, good only for comparing; an unlisted value type throws, so that it gets
            // an arm here.
            object? value = f.FieldType switch
            {
                var t when t == typeof(int) => 12345,
                var t when t == typeof(float) => 0.123f,
                var t when t == typeof(double) => 0.123,
                var t when t == typeof(bool) => true,
                var t when t == typeof(string) => "junk",
                var t when t == typeof(Tamko.Platform.Rendering.Color) => new Tamko.Platform.Rendering.Color(0.1f, 0.2f, 0.3f, 0.4f),
                var t when !t.IsValueType => RuntimeHelpers.GetUninitializedObject(t),
                _ => throw new InvalidOperationException($"{f.DeclaringType!.Name}.{f.Name}: a static of type {f.FieldType.Name} that this test cannot fill"),
            };
            f.SetValue(null, value);
            junk[f] = value;
        }

        GameStatics.Reset();

        var missed = fields.Where(f => Equals(f.GetValue(null), junk[f])).Select(f => $"{f.DeclaringType!.Name}.{f.Name}").ToList();
        Assert.True(missed.Count == 0, "GameStatics.Reset leaves these as they were: " + string.Join(", ", missed));
        // Differing from the junk doesn't prove a right value, so one field is also checked for
        // its exact number.
        Assert.Equal(5, Tamko.Game.Core.QuestionLoader01.answerCount);
    }
}
