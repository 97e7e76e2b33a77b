namespace Kuv.Att;

/// <summary>How the consent flow ended: the pre-permission dialog was accepted, the native request was authorised.</summary>
public readonly record struct KuvAttResult(bool IsAuthorizedDialog, bool IsAuthorizedAtt);
