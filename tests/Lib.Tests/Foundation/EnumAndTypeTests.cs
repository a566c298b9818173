/*
 * Pins down how the enum helpers step, convert and parse, and how the type helpers name types and
 * search their inheritance. The enum tests run against the library's real enums, so a change to
 * the members of GradeType, ShopCategoryType or MoneyType can break them. The type tests use small
 * nested classes declared here for their shape alone.
 */
using Lib.Common.Utility;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Item;
using Lib.Zor.EnumType.Shop;

namespace Zor.Lib.Tests.Foundation;

public class EnumAndTypeTests
{
    [Fact]
    public void Grade_steps_wrap_and_convert()
    {
        Assert.Equal(12, EnumInfo<GradeType>.Count);
        Assert.Equal(GradeType.Normal, EnumInfo<GradeType>.Next(GradeType.Legend1));
        Assert.Equal(GradeType.Legend1, EnumInfo<GradeType>.Prev(GradeType.Normal));
        Assert.Equal(GradeType.Elite1, EnumInfo<GradeType>.ConvertByte(31));
        Assert.False(EnumInfo<GradeType>.TryConvertInt(5, out var none));
        Assert.Equal(GradeType.Normal, none);
        // GradeType has no value 7, yet stepping from it does not throw: Next lands on Normal and
        // Prev on Legend1, the same two ends that wrapping reaches.
        Assert.Equal(GradeType.Normal, EnumInfo<GradeType>.Next((GradeType)7));
        Assert.Equal(GradeType.Legend1, EnumInfo<GradeType>.Prev((GradeType)7));
    }

    [Fact]
    public void Values_under_two_names_count_twice_with_one_text()
    {
        var names = EnumInfo<ShopCategoryType>.GetNames();

        // Enum.GetNames lists every declared name, so two names sharing one value add two to
        // Count, while both entries of GetNames show the same text.
        Assert.Equal(Enum.GetNames<ShopCategoryType>().Length, EnumInfo<ShopCategoryType>.Count);
        Assert.Equal(names[0], names[1]);
    }

    [Fact]
    public void Parsing_is_exact_and_failures_name_the_type()
    {
        Assert.False(EnumInfo<MoneyType>.TryParse("gold", out _));
        Assert.True(EnumInfo<MoneyType>.TryParse("Gold", out var gold));
        Assert.Equal(MoneyType.Gold, gold);
        Assert.Equal("[EnumInfo<MoneyType>] name [gold] not found!", Assert.Throws<ArgumentException>(() => EnumInfo<MoneyType>.Parse("gold")).Message);
        Assert.Equal("[EnumInfo<GradeType>] int Value 5 not found!", Assert.Throws<ArgumentException>(() => EnumInfo<GradeType>.ConvertByte(5)).Message);
    }

    class Outer
    {
        public class Inner;

        public class Pair<TA, TB>;
    }

    class Base<T>;

    class Derived : Base<int>;

    [Fact]
    public void Type_names_and_generic_bases()
    {
        Assert.Equal("Zor.Lib.Tests.Foundation.EnumAndTypeTests.Outer.Inner", TypeUtility.PrettyName(typeof(Outer.Inner)));
        Assert.Equal("Zor.Lib.Tests.Foundation.EnumAndTypeTests.Outer.Pair<System.Int32,System.String>",
            TypeUtility.PrettyName(typeof(Outer.Pair<int, string>)));
        // The search returns the closed type, Base<int>, not the open Base<> it was given, and it
        // starts with the type itself, so Base<int> finds itself.
        Assert.Equal(typeof(Base<int>), TypeUtility.GetGenericBaseTypeRecursive(typeof(Derived), typeof(Base<>)));
        Assert.Equal(typeof(Base<int>), TypeUtility.GetGenericBaseTypeRecursive(typeof(Base<int>), typeof(Base<>)));
        Assert.Contains(typeof(Derived), DerivedTypeCache.GetDerivedTypes(typeof(Base<int>)));
        Assert.DoesNotContain(typeof(Base<int>), DerivedTypeCache.GetDerivedTypes(typeof(Base<int>)));
    }
}
