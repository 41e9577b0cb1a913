namespace Timberkeep.Rules;

/// <summary>The asset bundles. Not one of the tables loaded at start-up.</summary>
public sealed class AssetBundleTable : IndexedTable<AssetBundleTableData>;
