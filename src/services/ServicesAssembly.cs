namespace Quorvandel.Services;
