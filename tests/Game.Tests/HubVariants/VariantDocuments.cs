using System.Text.Json.Nodes;

namespace Game.Tests.HubVariants;

/// <summary>The variant scenes' sample documents, to be changed by a test into the case it needs.</summary>
internal static class VariantDocuments
{
    public static JsonArray Stages(JsonObject doc, string list = "Data") => doc[list]!.AsArray();

    /// <summary>Sets the review flag of both status records the game reads (the main and the plain one).</summary>
    public static JsonObject WithReview(this JsonObject doc, int review)
    {
        doc["StatusAndroid"]!["IsReview"] = review;
        doc["Status"]!["IsReview"] = review;
        return doc;
    }
}
