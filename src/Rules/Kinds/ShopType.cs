namespace Timberkeep.Rules;

/// <summary>The section of the shop that a good belongs to.</summary>
public enum ShopType
{
    None = 0,
    Tower = 1,
    Crystal = 2,
    Gold = 3,
    Emoticon = 4,
    Event = 5,
    Special = 6,
    SummonSpecialMonster = 7,
    SeasonPass = 8,
    Limited = 9,
    MonthlyProduct = 10,
    WeeklyProduct = 11,
    NewbieProduct = 12,
}
