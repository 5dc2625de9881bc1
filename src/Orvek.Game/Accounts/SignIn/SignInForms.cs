namespace Orvek.Game;

/// <summary>The fields of the sign-in screen's login page.</summary>
public sealed record LoginForm(TextField userName, TextField password, Toggle rememberMe, Label loginStatusText);

/// <summary>The fields of its registration page.</summary>
public sealed record RegisterForm(
    TextField registerName,
    TextField registerpassword,
    TextField registerEmail,
    TextField registerAge,
    Label registerStatusText
);

/// <summary>The field of its recovery page, and the line that says where mail goes on a server without a mail host.</summary>
public sealed record RecoveryForm(TextField emailAddress, Label OutboxText);

/// <summary>The fields of the page on which a password, such as a temporary one, is replaced.</summary>
public sealed record PasswordForm(TextField Name, TextField Current, TextField Wanted, Label StatusText);
