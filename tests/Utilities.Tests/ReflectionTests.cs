/*
 * Checks the helpers that read types, enums and properties through reflection and that call hidden
 * constructors. The private nested types are the samples: Ticket closes the generic Paper<T> with
 * int, inherits its automatic property and adds a computed one.
 */
using System.ComponentModel;
using System.Runtime.Serialization;

namespace Dodirov.Utilities.Tests;

public class ReflectionTests
{
    private enum Currency
    {
        [Order(2), EnumMember(Value = "moves")]
        Moves,

        [Description("gold")]
        Coins,

        [Order(1)]
        Swap,

        [Order(2)]
        Shift,
    }

    [Fact]
    public void Enum_members_have_texts_and_an_order()
    {
        Assert.Equal(("moves", "Moves"), (Currency.Moves.ToMemberName(), Currency.Moves.ToDescription()));
        Assert.Equal(("Coins", "gold"), (Currency.Coins.ToMemberName(), Currency.Coins.ToDescription()));
        Assert.Equal("Sunday", DayOfWeek.Sunday.ToMemberName());
        // Swap has order 1; Moves and Shift share 2 and keep their declared order; Coins has no
        // order and is left out.
        Assert.Equal(
            [Currency.Swap, Currency.Moves, Currency.Shift],
            typeof(Currency).EnumGetOrderedValues<Currency>()
        );
    }

    [Fact]
    public void Generic_bases_and_interfaces_are_found()
    {
        // Only the outer type is spelled out; its argument keeps the raw name with the number of
        // type parameters.
        Assert.Equal("List<Dictionary`2>", typeof(List<Dictionary<string, int>>).GetFormattedName());
        Assert.True(typeof(Ticket).IsSubclassOfRawGeneric(typeof(Paper<>)));
        // Object is a base of Ticket, but not a generic one.
        Assert.False(typeof(Ticket).IsSubclassOfRawGeneric(typeof(object)));
        Assert.True(typeof(int[]).IsAssignableToGenericType(typeof(IList<>)));
        Assert.False(typeof(Ticket).IsAssignableToGenericType(typeof(IList<>)));
        Assert.Equal([typeof(int)], typeof(ICollection<int>).GetCollectItemTypes());
        Assert.Equal([typeof(Ticket)], typeof(Paper<int>).GetAllInheritedTypesInAllAssemblies());
    }

    [Fact]
    public void Only_an_automatic_property_is_paired_with_a_field()
    {
        var stored = typeof(Ticket).GetProperty(nameof(Ticket.Value))!;
        var computed = typeof(Ticket).GetProperty(nameof(Ticket.Twice))!;

        Assert.Equal(stored.Name, stored.GetBackingField()?.GetAutoProperty()?.Name);
        // A get-only property has no setter, yet with its backing field it counts as privately
        // settable.
        Assert.True(stored.HasPrivateSetter());
        Assert.Null(computed.GetBackingField());
        Assert.False(computed.HasPrivateSetter());
    }

    [Fact]
    public void A_hidden_constructor_is_called_only_with_its_exact_types()
    {
        Assert.Equal(4, ReflectionTools.Construct<Ticket>(4).Value);
        // C# would widen a short to int by itself, but the lookup needs the exact parameter type.
        Assert.Equal(
            "Can't find constructor for Ticket with arguments: (Int16:4) ",
            Assert.Throws<MissingMethodException>(() => ReflectionTools.Construct<Ticket>((short)4)).Message
        );
    }

    private class Paper<T>(T value)
    {
        public T Value { get; } = value;
    }

    private sealed class Ticket : Paper<int>
    {
        private Ticket(int row)
            : base(row) { }

        public int Twice => 2 * Value;
    }
}
