/*
 * Starts the shipped meta game with its UI, collects the text terms held by its live objects and
 * looks each one up in the English catalogue. Collect does the walk by reflection from two
 * starting points: the components of the loaded scenes and the services in the locator. Both walks
 * share one set of terms and one set of visited objects, so an object reachable from both is read
 * once.
 */
using System.Collections;
using System.Reflection;
using Engine.Content;
using Engine.Core;
using Engine.Localisation;
using Game.Tests.Meta;
using VazezeZezureduv.App;

namespace Game.Tests.UI;

/// <summary>Every text term the shipped screens and services look up has a text in the catalogue.</summary>
public sealed class TextsCatalogueTests
{
    // Config records whose texts are shown through the catalogue, and the fields that hold terms.
    private static readonly Dictionary<string, string[]> TermFieldsOf = new()
    {
        ["BoosterEntryConfig"] = ["Title", "Description"],
        ["StoreProductConfig"] = ["Title"],
        ["MetaLocationEntryConfig"] = ["Title"],
        ["NotificationEntryConfig"] = ["Title", "Text"],
    };

    [Fact]
    public void Every_term_of_the_shipped_meta_game_is_in_the_english_catalogue()
    {
        var store = new ContentStore();
        var catalogue = LocalisationTables.Load(store);
        using var scope = new MetaAppScope(config: EconomicsConfigLoader.Load(store));
        Common.GameTexts.Apply(scope.Meta.LocalizationConfig);
        scope.Meta.Setup();
        MetaUIBuilder.Create();
        scope.Step(3);

        var terms = new SortedSet<string>(StringComparer.Ordinal);
        // Compares by reference, so two separate objects that count as equal are both walked.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var scene in scope.Runtime.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
                foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
                    Collect(component, terms, seen);
        Collect(ServicesOfTheLocator(), terms, seen);

        // An empty set of terms would pass the check for missing texts, so these two known terms
        // prove that the walk found something.
        Assert.Contains("meta_location_next_title", terms); // the walk reaches the services too
        Assert.Contains("-{0}%", terms);
        var missing = terms.Where(t => !catalogue.TryGet(Localisation.DefaultLanguage, t, out _)).ToArray();
        Assert.True(missing.Length == 0, "no text for: " + string.Join(" | ", missing));
    }

    /// <summary>
    /// Reads a private static field by its name; if that field is renamed, GetField returns null
    /// and the test fails here.
    /// </summary>
    private static object ServicesOfTheLocator() =>
        typeof(Common.ServiceLocator.ServiceLocator).GetField("_services", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;

    // Walks the game's own objects (not the engine's) through their fields, collecting term values.
    private static void Collect(object? value, SortedSet<string> terms, HashSet<object> seen)
    {
        // Add returns false for an object already visited, which ends cycles. Structs are not
        // opened either.
        if (value is null or string || value.GetType().IsValueType || !seen.Add(value)) return;
        // Dictionaries must be handled before plain sequences: enumerated as a sequence, one
        // yields key and value pairs, which are structs and would be dropped by the check above.
        if (value is IDictionary map)
        {
            foreach (var v in map.Values) Collect(v, terms, seen);
            return;
        }
        if (value is IEnumerable list)
        {
            foreach (var v in list) Collect(v, terms, seen);
            return;
        }
        var type = value.GetType();
        if (type.Assembly != typeof(EconomicsApp).Assembly) return;
        TermFieldsOf.TryGetValue(type.Name, out var named);
        // Reflection does not return the private fields of base classes, so each level of the
        // hierarchy is read in turn.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var fieldValue = field.GetValue(value);
                // A component held directly in a field is not followed from here; the scene walk
                // reaches those in loaded scenes.
                if (field.FieldType == typeof(string))
                {
                    // A string counts as a term if its field name contains "localized" in any
                    // case, or is listed for the object's own type. Title is thus read from
                    // StoreProductConfig but not from a type without an entry.
                    var isTerm = field.Name.Contains("localized", StringComparison.OrdinalIgnoreCase) || (named?.Contains(field.Name) ?? false);
                    if (isTerm && fieldValue is string { Length: > 0 } term) terms.Add(term);
                }
                else if (fieldValue is not Component) Collect(fieldValue, terms, seen);
            }
        }
    }
}
