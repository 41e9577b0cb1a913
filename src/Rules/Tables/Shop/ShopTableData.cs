using System.Text.Json.Serialization;

namespace Timberkeep.Rules;

/// <summary>A good of the shop.</summary>
public sealed record ShopTableData : ITableRow
{
    public int ID { get; init; }
    public int ItemNameStringID { get; init; }
    public ShopType Category { get; init; }
    public string Priceicon { get; init; } = "";
    public RewardType Pricetype { get; init; }
    public int Price { get; init; }

    /// <summary>The reward id of the first item; <see cref="Content1"/> is its amount.</summary>
    public int Item1 { get; init; }

    /// <summary>Describes a package while it can be bought.</summary>
    public int Item1string { get; init; }

    /// <summary>Describes a package once it is sold out.</summary>
    public int Item1string2 { get; init; }

    public int Content1 { get; init; }
    public int Item2 { get; init; }
    public int Item2string { get; init; }
    public int Content2 { get; init; }

    /// <summary>The monster, emoticon or tower box that the good stands for.</summary>
    public string Connectvalue { get; init; } = "";

    /// <summary>'/'-separated pictures; for an event good, its layout under "ShopItem/".</summary>
    public string Itemicon { get; init; } = "";

    /// <summary>Raises the picture in the monster purchase window.</summary>
    public float Y { get; init; }

    /// <summary>How many times its price the good is worth; 0 hides the claim.</summary>
    public int Value { get; init; }

    /// <summary>The product in the store catalogue, for a good priced in real money.</summary>
    public string ShopID { get; init; } = "";

    public string Image { get; init; } = "";
    public int Sortingindex { get; init; }

    /// <summary>Purchases allowed a week.</summary>
    public int Available { get; init; }

    /// <summary><see cref="Connectvalue"/> as an id; 0 when it holds none.</summary>
    [JsonIgnore]
    public int Connectvalue2 => int.TryParse(Connectvalue, out int id) ? id : 0;
}
